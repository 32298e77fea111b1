namespace Morva;

/// <summary>
/// A popup that takes one answer, which its opener polls. The first value of the code means "none yet".
/// </summary>
public abstract class ChoicePanel<TCode> : UIPanel where TCode : struct, Enum
{
    /// <summary>While a sequence runs, the buttons do nothing.</summary>
    protected bool m_isBusy;

    public TCode m_completionCode { get; protected set; }

    protected virtual bool IsBusy => m_isBusy;

    protected bool TakesInput => !IsBusy && EqualityComparer<TCode>.Default.Equals(m_completionCode, default);

    protected void Answer(TCode code)
    {
        if (TakesInput)
        {
            m_completionCode = code;
        }
    }

    /// <summary>Starts what a button does, unless the buttons are to do nothing now.</summary>
    protected void Begin(IEnumerator<Wait> sequence)
    {
        if (TakesInput)
        {
            StartRoutine(sequence);
        }
    }
}

namespace Morva;

/// <summary>
/// A popup that takes one answer, which its opener polls. The first value of the code means "none yet".
/// </summary>
public abstract class ChoicePanel<TCode> : UIPanel where TCode : struct, Enum
{
    /// <summary>While a sequence runs, the buttons do nothing.</summary>
    protected bool m_isBusy;

    private TCode m_code;

    // Whether the code is other than "none yet", kept as it is set, so that asking costs no comparer over the code.
    private bool m_isAnswered;

    public TCode m_completionCode
    {
        get => m_code;
        protected set => (m_code, m_isAnswered) = (value, !Equals(value, default(TCode)));
    }

    protected virtual bool IsBusy => m_isBusy;

    protected bool TakesInput => !IsBusy && !m_isAnswered;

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

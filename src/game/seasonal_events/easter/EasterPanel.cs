namespace Morva.UINS;

/// <summary>An Easter popup, which stays unseen until it has filled in its texts.</summary>
public abstract class EasterPanel<TCode> : ChoicePanel<TCode>
    where TCode : struct, Enum
{
    public override void OnInstantiateFromPrefab() => m_canvas.Enabled = false;

    /// <summary>Called one frame after the start.</summary>
    protected virtual void FillTexts() { }

    /// <summary>Called one frame after the popup has become visible.</summary>
    protected virtual void OnShown() { }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartCo());
    }

    private IEnumerator<Wait> StartCo()
    {
        yield return Wait.Frame;
        FillTexts();
        m_canvas.Enabled = true;
        yield return Wait.Frame;
        OnShown();
    }
}

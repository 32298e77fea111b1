namespace Morva.Host;

/// <summary>The practice store's question: the product, its price, Buy and Cancel.</summary>
public sealed partial class StoreDialog : HostScreen
{
    private Action<bool> m_answered;

    /// <summary>Calls back exactly once, with true for Buy.</summary>
    public static StoreDialog Ask(StoreProduct product, Action<bool> answered)
    {
        var dialog = Create(product);
        dialog.m_answered = answered;
        return Scenes.Persistent.Root.AddChild(dialog);
    }

    protected override void Dismiss() => Close(() => m_answered(false));

    private void Buy() => Close(() => m_answered(true));
}

/// <summary>
/// A layout aid: prints the scale of its node's canvas and the screen's height in the top left corner.
/// </summary>
public sealed class ShowScaleFactor : Component
{
    private static readonly TextStyle s_style = new(36, Color.Hex(0xff0000));

    private Label? m_label;

    protected override void OnEnable() => m_label?.Enabled = true;

    protected override void OnDisable() => m_label?.Enabled = false;

    protected override void OnUpdate()
    {
        if (Node.Find<Canvas>() is { } canvas)
        {
            m_label ??= Node.AddNode(new Label { Style = s_style, Align = Anchor.TopLeft, SortingLayer = "Overlay" })
                .Stretched();
            m_label.Text = $"scaleFactor: {canvas.ScaleFactor}\nScreen Height: {Screen.Height}";
        }
    }
}

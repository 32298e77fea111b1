namespace Morva;

/// <summary>A sunken track with a glossy fill and a label across it.</summary>
public sealed class ProgressBar : Component
{
    public Image Fill { get; set; }

    public Label Label { get; set; }

    /// <summary>Fills the bar and writes "7/10" on it.</summary>
    public ProgressBar Showing(int value, int total)
    {
        Fill.FillAmount = total > 0 ? (float)value / total : 0;
        Label.Text = $"{value}/{total}";
        return this;
    }
}

namespace Morva.Tests;

/// <summary>Looks over screens for what spoils them. Each fault is kept once, with where it first showed.</summary>
public sealed class ScreenAudit
{
    /// <summary>In pixels of the window as it opens.</summary>
    public const float kSmallestText = 14;

    private readonly Dictionary<string, string> m_labelFaults = [];
    private readonly Dictionary<string, string> m_controlsOutOfView = [];
    private readonly HashSet<string> m_controlsInView = [];

    /// <summary>Every text that a label has held.</summary>
    public HashSet<string> Texts { get; } = [];

    public IEnumerable<string> LabelFaults => m_labelFaults.Select(fault => $"{fault.Value}: {fault.Key}");

    /// <summary>A control that is folded away on one screen is in order if another shows it unfolded.</summary>
    public IEnumerable<string> ControlsOutOfReach => m_controlsOutOfView
        .Where(control => !m_controlsInView.Contains(control.Key))
        .Select(control => $"{control.Value}: {control.Key}");

    public static bool CanDraw(string text) => text.EnumerateRunes().All(rune => Fonts.CanDraw(rune.Value));

    /// <summary>Looks at the running game.</summary>
    public void LookAtScreen(string where)
    {
        LookAtLabels(Scenes.FindAll<Label>(includeInactive: true), where);
        List<OnScreen> shown = Display.Survey();
        foreach ((Component source, Rect bounds) in shown)
        {
            if (source is Label label)
            {
                LookAtShownLabel(label, bounds, where);
            }
        }

        foreach (PointerTarget control in Scenes.FindAll<PointerTarget>().Where(control => control.Enabled))
        {
            if (IsInView(control, shown))
            {
                m_controlsInView.Add($"{control.Node}");
            }
            else
            {
                m_controlsOutOfView.TryAdd($"{control.Node}", where);
            }
        }
    }

    /// <summary>Checks what can be told of labels whether they show or not.</summary>
    public void LookAtLabels(IEnumerable<Label> labels, string where)
    {
        foreach (Label label in labels)
        {
            Texts.Add(label.Text);
            ReportIf(label.Overflows, label, "overflows its box", where);
            ReportIf(!CanDraw(label.Text), label, "lacks a glyph", where);
        }
    }

    private static bool IsInView(PointerTarget control, List<OnScreen> shown)
    {
        if (control.Node.Parent?.FindAbove<ScrollView>() is { } list && control.Node.IsWithin(list.Content))
        {
            Rect view = list.Node.Rect, content = list.ContentBounds;
            Vector2 middle = list.Node.ToLocal(control.Node.WorldRect.Center);
            Vector2 scrolledTo = Vector2.Clamp(middle, content.Min, content.Max);
            Vector2 inView = Vector2.Clamp(middle, view.Min, view.Max);
            return middle.X == (list.Horizontal ? scrolledTo : inView).X
                && middle.Y == (list.Vertical ? scrolledTo : inView).Y
                && IsInView(list, shown);
        }

        return shown.Exists(item => item.Source == control && IsOnScreen(item.Bounds.Center));
    }

    private static bool IsOnScreen(Vector2 pixel) => new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel);

    private void LookAtShownLabel(Label label, Rect bounds, string where)
    {
        float pixels = label.FittedSize * label.Node.WorldScale.Y * bounds.Height / label.WorldBounds.Height;

        // A label of its full size is small only while it springs up or flies away, unless the caption that holds
        // it has shrunk to fit its button.
        bool isShrunk = label.FittedSize < label.Style.Size
            || label.Node.FindAbove<CaptionLayout>()?.Node.LocalScale.X < 1;
        ReportIf(pixels < kSmallestText && isShrunk, label, "shrinks too far", where);

        bool isCutOff = IsOnScreen(bounds.Center) && (bounds.Left < 0 || bounds.Right > Screen.Width);
        ReportIf(isCutOff && label.Node.FindAbove<Mask>() == null, label, "runs off the screen", where);
    }

    private void ReportIf(bool isFaulty, Label label, string fault, string where)
    {
        if (isFaulty)
        {
            m_labelFaults.TryAdd($"\"{label.Text.ReplaceLineEndings("\\n")}\" {fault} in {label.Node}", where);
        }
    }
}

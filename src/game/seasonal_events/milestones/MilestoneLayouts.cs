namespace Morva;

/// <summary>The top and the bottom that the screens of both milestone events share.</summary>
internal static class MilestoneLayouts
{
    /// <summary>Adds the title and the time left along the top of an area, with a button in each corner.</summary>
    public static (Button Help, Button Close) EventHeader(this Node area, Words title, EventTimer timer)
    {
        Chip clock = area.Timer(330, 80).Pinned(Anchor.Top, 0, -212);
        timer.m_label = clock.Label;
        clock.Node.Add(timer);
        area.Ribbon(title, 800).Node.Parent!.Pinned(Anchor.Top, 0, -96);
        return (area.RoundButton("help", size: 112).Pinned(Anchor.TopLeft, 78, -62),
            area.CloseButton(112).Pinned(Anchor.TopRight, -78, -62));
    }

    /// <summary>Adds the target bar and the play button along the bottom of an area.</summary>
    public static (MilestoneTargetBar Bar, Button Play) EventFooter(this Node area, MilestoneTargetBar bar) => (
        bar.AddTo(area).Pinned(Anchor.Top, 0, -90),
        area.Button("Play", width: 480).Pinned(Anchor.Top, 0, -256).Breathing());

    /// <summary>
    /// An area along the bottom of the screen, with room for the footer and for an ad banner beneath it.
    /// </summary>
    public static Node FooterArea(this Node canvas) =>
        canvas.Area(Canvas.ReferenceSize.X, 390).Named("Bottom").Pinned(Anchor.Bottom).Pivoted(Anchor.Bottom);
}

/*
 * Lays out the interlude's scene and hands its moving parts, the bar's fill and the badge's label,
 * to the fields that OnUpdate writes on each frame until the screen closes.
 */
namespace Morva.Host;

public sealed partial class VideoInterlude
{
    private static VideoInterlude Create()
    {
        var interlude = new VideoInterlude();
        var root = interlude.BuildMeadow("Host_VideoTitle", "SkipVideoButton");

        var juggled = root.AddChild("Juggled").At(0, -10);
        string[] bubbles = ["red", "yellow", "green", "blue", "violet"];
        for (int i = 0; i < bubbles.Length; i++)
        {
            // The five arguments are 150, 120, 90, 60 and 30, even about 90; the phases 0, 0.2,
            // 0.4, 0.6 and 0.8 keep the bubbles out of step.
            juggled.Picture($"bubbles/{bubbles[i]}", 140).At(Maths.Direction(150 - 30 * i) * 380)
                .Bobbing(44, period: 0.9f, phase: (float)i / bubbles.Length);
        }

        root.Picture("dog/cheering", 660).Pivoted(Anchor.Bottom).At(0, -440).Swaying(4, 0.9f);
        root.Plate(900, 190).Pinned(Anchor.Bottom, 0, 370).Text("Host_VideoNotice", TextStyles.OnArt(46), 820, 150);

        var bar = root.Bar(760, 70, Tone.Gold).Pinned(Anchor.Bottom, 60, 170);
        interlude.m_progress = bar.Fill;
        var badge = bar.Node.Badge(Words.Plain($"{kSeconds}"), Tone.Blue, 150).Pinned(Anchor.Left, -50);
        interlude.m_countdown = badge.Label;
        return interlude;
    }
}

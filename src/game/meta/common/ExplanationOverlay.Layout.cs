/*
 * Builds the page and the two clips that ExplanationOverlay plays. Both clips also fade the
 * popup's content, which must carry a FadeGroup, so the content leaves as the page comes and
 * returns as it goes. The show clip gains a track for each topic's card as the cards are added.
 */
namespace Morva;

public abstract partial class ExplanationOverlay
{
    /// <summary>One card of the page. Its heading may be left out.</summary>
    protected sealed record Topic(Sprite Picture, Words Text, Words Heading = default);

    /// <summary>Builds a hidden page that takes the place of a popup's content while it shows.</summary>
    protected static T Build<T>(Sheet popup, Words title, IEnumerable<Topic> topics) where T : ExplanationOverlay, new()
    {
        T overlay = popup.Root.AddNode(new T()).Stretched().Hidden();
        overlay.m_closeButton = UIButtonSound.AddDismissButton(overlay.Node);
        overlay.m_backgroundImage = overlay.Node.AddDim();

        Node page = overlay.Node.Column(width: 900).Named("Page");
        var fade = page.Add<FadeGroup>();
        page.Ribbon(title);
        var covered = popup.Content.Get<FadeGroup>();
        // The single scale key sets the page back to full size, since an earlier close leaves it
        // at 0.85.
        Clip show = new Clip(kShowClip, 0.45f)
            .Alpha(fade, (0, 0), (0.15f, 1))
            .Alpha(covered, (0, 1), (0.15f, 0))
            .Scale(page, (0, 1));
        // Each card starts 0.08 seconds after the one before. The third starts at 0.16 and ends at
        // 0.44, just inside the clip's 0.45 seconds; a fourth would end at 0.52.
        float start = 0;
        foreach (Topic topic in topics)
        {
            show.Scale(AddCard(page, topic), (start, 0), (start + 0.28f, 1, Ease.OutBack));
            start += 0.08f;
        }

        page.Text("TapToContinue", TextStyles.OnArt(52), 860, 130).Breathing();
        Clip close = new Clip(kCloseClip, 0.15f)
            .Alpha(fade, (0, 1), (0.15f, 0))
            .Alpha(covered, (0, 0), (0.15f, 1))
            .Scale(page, (0, 1), (0.15f, 0.85f));
        overlay.m_animation = overlay.Node.Add(new ClipPlayer { Clips = [show, close] });
        return overlay;
    }

    private static Node AddCard(Node page, Topic topic)
    {
        Node card = page.Card(880, 280);
        card.Shine(280, Tone.Gold.Main).At(-290, 6);
        card.Picture(topic.Picture).Sized(210, 200).At(-290, 6);
        Node words = card.Column(6, 540).At(130, 6);
        if (topic.Heading != default)
        {
            words.Heading(topic.Heading).Aligned(Anchor.Left);
        }

        words.Paragraph(topic.Text, TextStyles.Body.Sized(topic.Heading == default ? 46 : 38)).Aligned(Anchor.Left);
        return card;
    }
}

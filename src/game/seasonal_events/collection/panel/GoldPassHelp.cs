/*
 * Builds a hidden page of four explained steps and, on Show, swaps it with the background it is
 * given. ShowCo fades the page in while the background fades out, waits for a tap, then brings the
 * background back and hides the page, which can be shown again.
 */
namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>The page that explains the pass, until it is tapped anywhere.</summary>
public sealed class GoldPassHelp : Component
{
    private const float kFadeInSeconds = 0.25f;
    /// <summary>
    /// Outlasts the page's own fade by about 0.1 seconds, so a tap can arrive while the background
    /// is still fading.
    /// </summary>
    private const float kBackgroundFadeSeconds = 0.35f;

    private Button m_anyClickButton;
    private bool m_anyClick;

    public static GoldPassHelp Create(Node parent)
    {
        Node node = parent.AddChild(nameof(GoldPassHelp)).Stretched().Hidden();
        node.Add(new Canvas { Mode = CanvasMode.World, SortingLayer = "UI" });
        node.Add<FadeGroup>();
        node.Add(new Image { Color = TextStyles.Ink.WithAlpha(0.92f) });

        PopupFrame frame = node.Frame("HowToPlay");
        frame.Body.HelpStep("meta/bubble_cluster", "GoldPassHelp_Pop");
        frame.Body.HelpStep("kit/lock_open", "GoldPassHelp_Fill");
        frame.Body.HelpStep("meta/gift_blue", "GoldPassHelp_Claim");
        frame.Body.HelpStep("map/icon_gold_pass", "GoldPassHelp_Gold");
        node.Text("TapToContinue", TextStyles.OnArt(), 900).Pinned(Anchor.Bottom, 0, 150).Breathing();

        // Stretched over the page and added last, so it takes a tap at any place.
        Button anywhere = UIButtonSound.AddDismissButton(node.AddChild("ContinueButton").Stretched());
        return node.Add(new GoldPassHelp { m_anyClickButton = anywhere });
    }

    public void Show(FadeGroup background)
    {
        Node.SetActive(true);
        StartRoutine(ShowCo(background));
    }

    protected override void OnCreate() => m_anyClickButton.Clicked += () => m_anyClick = true;

    private IEnumerator<Wait> ShowCo(FadeGroup background)
    {
        Tween fadeIn = Node.Get<FadeGroup>().FadeIn(kFadeInSeconds);
        yield return Wait.Frame;

        Tween fadeOut = background.TweenAlpha(0, kBackgroundFadeSeconds).OnComplete(() => background.Hidden());
        yield return Wait.For(fadeIn);

        // Forgets taps made during the fade-in; only a later one closes the page.
        m_anyClick = false;
        yield return Wait.Until(() => m_anyClick);

        // After a quick tap the background is still fading, and would end up hidden for good.
        fadeOut.Stop();
        // After a slower tap the fade has already hidden the background, so both its active flag
        // and its alpha are restored.
        background.Node.SetActive(true);
        background.Alpha = 1;
        Node.Hidden();
    }
}

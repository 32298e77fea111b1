/*
 * Builds the overlay's node tree and fills the fields that its routines use. Counters and the
 * doubling offer sit under one content group and fade together, while the light, the effect and
 * the reward icon lie on a separate stage that Setup sorts above the canvas. The two clips made
 * here are played by name, EffectStart when an icon is presented and EffectEnd when the overlay
 * leaves, so the names must match.
 */
using Morva.GameItemCollectNS;

namespace Morva;

public sealed partial class GameItemCollectEffect
{
    public static GameItemCollectEffect Create()
    {
        var overlay = new Node(nameof(GameItemCollectEffect)).Add<GameItemCollectEffect>();
        Node root = overlay.Node;
        overlay.m_canvas = root.Add(new Canvas { SortingLayer = "UI" });
        overlay.m_collectStartAudio = root.Add(new SoundSource { Clip = SoundClip.Load("meta/reward_fanfare") });
        overlay.m_gameItemInfos =
            [.. GameItemIconManager.AllItems.Select(item => new GameItemInfo(item.itemName, item.icon))];

        overlay.m_backgroundCanvasGroup = root.AddDeepDim();
        overlay.m_contentCanvasGroup = root.AddNode(new FadeGroup(), "Content").Stretched();
        overlay.BuildCounters(overlay.m_contentCanvasGroup.Node);
        overlay.BuildDoubleOffer(overlay.m_contentCanvasGroup.Node);
        overlay.BuildObjects(root.AddStage("Objects"));
        return overlay;
    }

    private void BuildCounters(Node content)
    {
        const float kY = -100;
        m_coinView = content.CoinCounter(340).Pinned(Anchor.Top, -310, kY);
        m_boosterStockView = content.BoosterCounter().Pinned(Anchor.Top, 50, kY);
        m_livesCountView = content.LivesCounter().Pinned(Anchor.Top, 370, kY);

        // Unlimited time has no number of its own to show; it lands on the heart.
        m_livesTimeView = content.LivesTimeCounter().Pinned(Anchor.Top, 370, kY).Hidden();

        Label amount = content.Text(default, TextStyles.Gold(64)).Named("AmountHint").Pinned(Anchor.Top, -300, kY - 90);
        // The hint sits on the label's own node, so sinking that node moves the text with it.
        m_coinItemCollectAmountHint = amount.Node.Add(new GameItemCollectAmountHint { m_label = amount });
    }

    private void BuildDoubleOffer(Node content)
    {
        m_doubleTransform = content.AddNode(new FadeGroup(), "DoubleOffer").At(0, -540).Node;
        m_doubleButton = m_doubleTransform.Button("DoubleReward", Tone.Gold, 600, icon: "kit/video").Breathing();
        m_skipDoubleButton = m_doubleTransform.LinkButton("NoThanks", TextStyles.OnArt(46), 460).At(0, -160);
        // With a fade group of its own, the decline button can appear a second after the offer and
        // refuse clicks until it has faded in.
        m_skipDoubleButton.Node.Add<FadeGroup>();
    }

    private void BuildObjects(Node stage)
    {
        // Setup looks for the DrawGroup on this very node to set the sorting order.
        m_objectTransform = stage;
        m_lightTransform = stage.AddChild("Light");
        m_lightTransform.Rays(5.6f);
        m_lightTransform.Picture("kit/glow", 4.4f).Color = Color.Hex(0xfff6c9).WithAlpha(0.85f);

        m_effectTransform = stage.AddChild("Effect");
        m_effectParticleSystem = m_effectTransform.AddNode(Glitter.Twinkle(2), "Glitter");
        m_effectParticleSystem.Node.AddNode(Glitter.Burst(count: 26, reach: 2.2f), "Burst");
        // Ring and banner start at scale zero, so they stay unseen when a reward has no icon and
        // EffectStart is not played.
        Image ring = m_effectTransform.Picture("fx/ring", 1).Scaled(0);
        ring.Color = Tone.Gold.Light;
        Node banner = m_effectTransform.AddPixelLayer().Ribbon("Congratulations").Node.Parent!.At(0, 520).Scaled(0);
        var bannerFade = banner.Add<FadeGroup>();

        // The popups' pictures are small, so the reward swells once it is on its way to the middle.
        Node zoom = stage.AddChild("Zoom");
        // The container is a node below the zoom so that two scales can run at once: the clip
        // takes the zoom to 1.5 while PresentIconCo takes the container to its target. A target of
        // 1 thus ends at 1.5 on screen.
        m_iconContainerTransform = zoom.AddChild("IconContainer");
        Clip start = new Clip("EffectStart", 0.5f)
            .Scale(zoom, (0, 1), (0.5f, 1.5f, Ease.OutBack))
            .Scale(banner, (0, 0), (0.35f, 1, Ease.OutBack))
            .Scale(ring.Node, (0, 1), (0.5f, 6, Ease.OutCubic))
            .Alpha(ring, (0, 1), (0.5f, 0));
        // Takes 0.3 seconds, which fits into the half second that LeaveCo waits before it fades
        // the rest.
        Clip end = new Clip("EffectEnd", 0.3f).Alpha(bannerFade, (0, 1), (0.3f, 0));
        m_effectTransform.Add(new ClipPlayer { Clips = [start, end] });
    }
}

/*
 * Builds the win popup's node tree and fills the fields that the panel's other methods animate.
 * Create lays out the topper and confetti, the side buttons, the stars, the score well, a row with
 * the spin pass and the piggy bank, the main buttons and the video bar. What appears later, such
 * as the flying stars, the best-score stamp and the prize confetti, is built hidden here and
 * switched on by its own routine. The skin is taken last, once the popup is complete.
 */
using Morva.BubbleGameNS.WinPanelNS;
using Morva.SpinWheelNS;

namespace Morva.BubbleGameNS;

public sealed partial class WinPanel
{
    /// <summary>
    /// The size of a bubble in the popup's pixels, which scales the effects that are drawn in bubble widths.
    /// </summary>
    private const float kEffectScale = 130;

    private const float kCardHeight = 224;

    public static WinPanel Create() => Kit.Popup<WinPanel>(default, (panel, popup) =>
    {
        popup.Topper(LevelKit.kHappyDog, 300, shines: true);
        popup.Content.AddNode(WinCelebration.Rain(), "Confetti").Pinned(Anchor.Top, 0, 40).Scaled(90)
            .Node.MoveToBack();
        panel.m_titleLabel = popup.Title;
        panel.m_shareButton = popup.SideButton("share").Named("ShareButton");
        panel.m_rateButton = popup.SideButton("heart", Tone.Purple, place: 1).Named("RateButton");

        // The stars fly in over the ribbon.
        popup.Body.MoveToFront();
        panel.m_stars = [.. popup.Body.StarSlots().Select((slot, index) => Star(slot.Node, index))];
        panel.BuildScore(popup.Body);
        var progress = popup.Body.Row(spacing: 14);
        panel.BuildPass(progress.Card(536, kCardHeight));
        panel.m_piggyBank = PiggyBank.Create(progress.Card(214, kCardHeight));

        var buttons = popup.Body.Row();
        panel.m_retryButton = buttons.IconButton("retry");
        panel.m_nextButton = buttons.Button("Next", width: 570).Breathing();

        panel.m_rewardBottomBar = popup.Footer(LevelKit.kOfferRoom)
            .VideoOffer("meta/coins_2", "Win_VideoGift", RewardVideos.kMainPage).Hidden();
        panel.m_winForPrizeParticleSystem = PrizeConfetti(popup.Content);
        panel.m_spinWheelPrefab = SpinWheelUI.Create;
        panel.m_panelSkin = popup.Skinned();
    });

    /// <summary>
    /// Makes the star a sibling of its slot, with the same place, height and turn, so it can fly in
    /// while the slot stays put as its target. The index sets the pitch: 2^(0/6) = 1, 2^(1/6) is
    /// about 1.12 and 2^(2/6) about 1.26.
    /// </summary>
    private static StarInfo Star(Node slot, int index)
    {
        var (parent, place) = (slot.Parent!, slot.AnchoredPosition);
        var star = parent.Picture("items/star", slot.Size.Y).At(place).Turned(slot.LocalRotation).Hidden().Node;

        // Each star rings a whole tone above the one before.
        star.Add(new SoundSource { Clip = SoundClip.Load("win/star_land"), Pitch = MathF.Pow(2, index / 6f) });
        return new StarInfo(slot, star, parent.AddChild(Particles.StarBurst()).At(place).Scaled(kEffectScale));
    }

    private static ParticleEmitter PrizeConfetti(Node parent)
    {
        // With PlayOnEnable, making the hidden node active is what starts the burst; SpendPassCo
        // does so and raises the DrawGroup's order above the panel.
        var confetti = Particles.Confetti(60, direction: (20, 160), speed: (5, 14))
            .With(burst => burst.PlayOnEnable = true);
        parent.AddNode(confetti, "PrizeConfetti").Scaled(kEffectScale).Hidden();
        confetti.Node.Add(new DrawGroup { SortingLayer = "UI" });
        return confetti;
    }

    private void BuildScore(Node parent)
    {
        var well = parent.Well(height: 176);
        well.Text("Score", TextStyles.Caption.Sized(38), 400).At(0, 50);
        var score = well.Text(default, TextStyles.Heading.Sized(88)).Named("Score").At(0, -22);
        score.Node.Add(new SoundSource { Clip = SoundClip.Load("win/score_count") });
        m_scoreAnimation = score.Node.Add(new UINumberAnimation { m_label = score, m_changeDuration = 1.1f });

        var stamp = well.Sticker("Win_NewBest", Tone.Pink, 180).Named("BestScoreStamp");
        // StampBestScore later sets the X from the width of the final number and fades the stamp
        // through the FadeGroup added here.
        m_bestScoreStampTr = stamp.Pivoted(new Vector2(0.2f, 0.5f)).At(0, -4).Hidden().Node;
        m_bestScoreStampTr.Add<FadeGroup>();
    }

    private void BuildPass(Node area)
    {
        area.Text("Win_SpinPass", TextStyles.Caption, 320, 90).At(-84, 44);
        var bar = area.Bar(308, 60).At(-88, -46);
        var channel = bar.Node.AddChild("Channel").Stretched(new Insets(6, 6, 6, 9));
        // The fill is drawn full and cut to size by its right anchor: an AnchorMax.X of 0.4 makes
        // it 40% of the channel's width, so the channel's insets hold at any progress.
        m_progressBarFillTransform = channel.AddChild(bar.Fill.Node).Stretched();
        bar.Fill.FillAmount = 1;

        var spin = area.Pressable("SpinButton", 150, 170).At(166, 12);
        spin.Face.Picture("meta/wheel", 150).At(0, 10).Swaying();
        spin.Face.Pill("Spin", 164, 60).At(0, -68);
        m_spinButton = spin;
    }
}

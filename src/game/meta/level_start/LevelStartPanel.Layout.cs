using Morva.BubbleGameNS;
using Morva.PreWarBoosterNS;

namespace Morva;

public sealed partial class LevelStartPanel
{
    public static LevelStartPanel Create() => Kit.Popup<LevelStartPanel>("", (panel, popup) =>
    {
        popup.Topper("dog/portrait_happy", 280);
        Node body = popup.Body;
        panel.m_titleLabel = popup.Title;
        panel.m_starBar = AddStars(body);

        Node goal = body.Card(height: 176);
        panel.m_targetImage = goal.Picture("meta/bubble_cluster", 124).At(-270, 6);
        panel.m_targetImage.Enabled = false;
        panel.m_targetLabel = goal.Text(default, TextStyles.Heading, 520).At(76, 6);

        Node caption = body.Area(height: 64).Area(400, 64).Named("Caption");
        panel.m_selectBoostersLabel = caption.Text(default, TextStyles.Body).At(-30, 0);
        panel.m_boosterIntroButton = caption.RoundButton("help", size: 80).Pinned(Anchor.Right, -22);

        // The bar has a slot of its own, so that nothing moves while it is hidden or lent to the tutorial.
        panel.m_preWarBoosterBarTransform = body.Area(height: 260).Well(height: 260).Named("BoosterBar");
        panel.m_boosterItems = PreWarBoosterItemView.CreateBar(panel.m_preWarBoosterBarTransform);
        panel.m_playButton = body.Button("Play", width: 520).Breathing();
        panel.m_rewardBottomBar =
            popup.Footer(240).VideoOffer("meta/gift_violet", "PreBooster_Video", RewardVideos.kMainPage);

        panel.m_panelSkin = popup.Skinned();
        panel.m_preWarBoosterTutorial = AddTutorial(popup.Root);
        panel.m_preWarBoosterIntro = PreWarBoosterIntro.Create(popup);
    });

    private static StarBar AddStars(Node body)
    {
        // The stars have a place of their own, so that nothing moves while they are hidden.
        Image[] slots = body.Area(height: 200).StarSlots(216);
        return new StarBar(slots[0].Node.Parent!, [.. slots], Sprite.Load("items/star"), Sprite.Load("kit/star_empty"));
    }

    private static PreWarBoosterTutorial AddTutorial(Node root)
    {
        Node layer = root.AddChild("Tutorial").Stretched();
        var dim = new Image { Color = Tone.Violet.Edge * new Color(0.4f, 0.4f, 0.5f), CatchesPointer = true };
        layer.AddNode(dim, "Dim").Stretched();

        // The bubble hangs from this node, whose own position is the tip of its tail.
        Node tell = layer.AddChild("Tell");
        Node column = tell.Column(width: 900).Pivoted(Anchor.Top).At(0, -44);
        column.Speech(900, pointsUp: true).Paragraph("PreBooster_Tutorial");
        return new PreWarBoosterTutorial
        {
            contentTransform = layer,
            backgroundImage = dim,
            tellTransform = tell,
            tellPointTransform = tell,
            continueButton = column.Button("Continue"),
            uiCanvasGroup = tell.Add<FadeGroup>(),
        };
    }
}

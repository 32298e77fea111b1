/*
 * Builds a reward card from nested nodes so that its motions add up: the sequence moves the outer
 * node, the clips move the thrown part, and the root inside that is scaled and tilted by both.
 * TreasureChest plays "Pop", flies the card to its slot, plays "OnBoard" and then calls SetAmount.
 */
namespace Morva.TreasureChestNS;

/// <summary>The card on which one reward comes out of a chest.</summary>
public sealed class TreasureChest_Card : Component
{
    /// <summary>The width of an item's picture on the card, in reference pixels.</summary>
    public const float kIconWidth = 210;

    public ClipPlayer m_animation;

    /// <summary>The part that "Pop" throws upward.</summary>
    public Node m_ctrlTransform;

    /// <summary>The part that "OnBoard" sets down.</summary>
    public Node m_rootTransform;

    public WorldSprite m_iconRenderer;
    public ParticleEmitter m_onBoardParticle;

    private Label m_amountLabel;
    private SoundSource m_flipAudioSource;

    public static TreasureChest_Card Create()
    {
        var card = new Node("Card").Add<TreasureChest_Card>();
        Node thrown = card.m_ctrlTransform = card.Node.AddChild("Thrown");
        Node root = card.m_rootTransform = thrown.AddChild("Root");
        Node face = root.AddPixelLayer();
        face.Picture("meta/card", 450);
        card.m_iconRenderer = face.AddNode(new WorldSprite(), "Icon").At(0, 52);
        card.m_amountLabel = face.Text(default, TextStyles.Gold(80), 280).At(0, -150);
        card.m_onBoardParticle = card.Node.AddNode(Glitter.Burst(count: 18, reach: 1.6f), "Burst");
        card.m_flipAudioSource = card.Node.Add(new SoundSource { Clip = SoundClip.Load("meta/card_flip") });

        // The width runs through zero to -0.6 and back to 0.8, which makes the card seem to turn
        // over in the air. Width and height both end at 0.8, where "OnBoard" takes over the thrown
        // part.
        Clip pop = new Clip("Pop", 0.45f)
            .OffsetY(thrown, (0, 0), (0.45f, 1.5f, Ease.OutBack))
            .ScaleY(thrown, (0, 0.1f), (0.3f, 0.8f, Ease.OutQuad))
            .ScaleX(thrown, (0, 0.1f), (0.1f, 0.4f), (0.22f, -0.6f), (0.4f, 0.8f))
            .Event(0.05f, card.PlayFlipSound);
        Clip onBoard = new Clip("OnBoard", 0.18f)
            .Scale(thrown, (0, 0.8f), (0.18f, 1))
            .Scale(root, (0, 1.5f), (0.18f, 1, Ease.InQuad))
            .Rotation(root, (0, 10), (0.18f, 0, Ease.InQuad));
        card.m_animation = card.Node.Add(new ClipPlayer { Clips = [pop, onBoard] });
        return card;
    }

    /// <summary>
    /// Called on landing, before the player chooses, so the card shows the amount without doubling.
    /// </summary>
    public void SetAmount(int amount)
    {
        m_amountLabel.Text = $"+{amount}";
        m_amountLabel.Node.PunchScale(0.3f, 0.5f);
    }

    public void PlayFlipSound() => m_flipAudioSource.Play();
}

/*
 * Plays one collection at a time, from StartCollectEffect through CollectCo to the number that
 * rises beside the target. CollectCo creates the flyers and hands each to its own SendCo routine,
 * which takes it off m_flyerList on landing. The empty list tells CollectCo that all have arrived,
 * and m_isCollecting stays set until the number has finished rising.
 */
namespace Morva;

/// <summary>A stream of the things that an event collects, flying into the target bar, and then their number.</summary>
public abstract class MilestoneCollectEffect : Component
{
    private const int kFollowerCount = 10;
    private const float kSourceScale = 1.2f;
    private const float kScaleTime = 0.25f;
    private const float kFlightTime = 0.35f;
    private const float kHintRiseTime = 0.7f;
    private const float kCloseDelay = 0.5f;

    private readonly Template<MilestoneCollectEffect_Flyer> m_flyerPrefab = MilestoneCollectEffect_Flyer.Create;
    private readonly List<Node> m_flyerList = [];
    private Label m_collectionHintLabel;
    private bool m_collectionLabelIsAnimating;

    public bool m_isCollecting { get; private set; }

    /// <summary>
    /// The new node has no parent yet. It needs one before StartCollectEffect, which divides by the
    /// parent's scale.
    /// </summary>
    public static T Create<T>() where T : MilestoneCollectEffect, new()
    {
        T effect = new Node(typeof(T).Name).Add<T>();
        effect.Node.Add<DrawGroup>();
        effect.Node.Add(new SoundSource { Clip = SoundClip.Load("events/collect") });
        effect.m_collectionHintLabel = effect.Node.Text(default, TextStyles.Gold(76), 300)
            .Aligned(Anchor.Left).Pivoted(Anchor.Left).Hidden();
        effect.m_collectionHintLabel.SortingOrder = 2;
        return effect;
    }

    /// <summary>
    /// A call during a running collection is dropped, and its amount is not added to the number
    /// shown. The target must have a sprite, which the flyers copy.
    /// </summary>
    public void StartCollectEffect(Canvas canvas, Image target, int amount)
    {
        if (m_isCollecting)
        {
            return;
        }

        var group = Node.Get<DrawGroup>();
        group.SortingLayer = canvas.SortingLayer;
        group.SortingOrder = canvas.SortingOrder + 1;

        // The effect measures in the canvas's pixels, from its middle.
        Node.LocalScale = canvas.Node.WorldScale / Node.Parent!.WorldScale;
        Node.Position = canvas.Node.Position;
        StartRoutine(CollectCo(target, amount));
    }

    public void Close() => Node.Destroy(kCloseDelay);

    private IEnumerator<Wait> CollectCo(Image target, int amount)
    {
        m_isCollecting = true;
        yield return Wait.Frame;
        Rect box = Rect.FromCorners(Node.ToLocal(target.WorldBounds.Min), Node.ToLocal(target.WorldBounds.Max));
        // The source is as large as the target, centred horizontally on the canvas and two target
        // heights above it: a target 80 high with its centre at y 300 gives a source at y 460.
        Rect source = Rect.FromCenter(new Vector2(0, box.Center.Y + 4 * box.Extents.Y), box.Size);

        // The first flyer stays at the source, drawn over the followers that leave from beneath
        // it, and goes last. Until then it also keeps the list from running empty.
        Node first = CreateFlyer(target.Sprite!, source, sortingOrder: 1);
        first.TweenScale(kSourceScale, kScaleTime);
        yield return Wait.Seconds(0.3f);
        for (int i = 0; i < kFollowerCount; i++)
        {
            StartRoutine(SendCo(CreateFlyer(target.Sprite!, source, sortingOrder: 0).Scaled(kSourceScale), box.Center));
            // Nine gaps of 0.1 and one of 0.2 seconds let the first flyer leave about 1.1 seconds
            // after the first follower.
            yield return Wait.Seconds(i < kFollowerCount - 1 ? 0.1f : 0.2f);
        }

        StartRoutine(SendCo(first, box.Center));
        yield return Wait.Until(() => m_flyerList.Count == 0);

        ShowHint(amount, box);
        yield return Wait.While(() => m_collectionLabelIsAnimating);
        m_isCollecting = false;
    }

    private void ShowHint(int amount, Rect target)
    {
        // Set before the tween starts, as CollectCo checks it right after this call; only the end
        // of the rise clears it.
        m_collectionLabelIsAnimating = true;
        m_collectionHintLabel.Text = $"+{amount}";
        Node hint = m_collectionHintLabel.Node.At(target.Right, target.Center.Y);
        hint.GrowIn(0, kScaleTime);
        hint.TweenLocalPosition(target.Max, kHintRiseTime).OnComplete(() => m_collectionLabelIsAnimating = false);
    }

    private Node CreateFlyer(Sprite sprite, Rect box, int sortingOrder)
    {
        MilestoneCollectEffect_Flyer flyer = m_flyerPrefab.Spawn(Node).At(box.Center);
        flyer.Show(sprite, box.Width, sortingOrder);
        // Listed from creation, not from take-off, so that CollectCo also waits for flyers that
        // have yet to leave.
        m_flyerList.Add(flyer.Node);
        return flyer.Node;
    }

    private IEnumerator<Wait> SendCo(Node flyer, Vector2 target)
    {
        yield return Wait.Frame;
        // Shrinks to the target's size in 0.25 seconds, before the flight of 0.35 ends.
        flyer.TweenScale(1, kScaleTime);
        yield return Wait.For(flyer.TweenLocalPosition(target, kFlightTime));
        m_flyerList.Remove(flyer);
        flyer.Destroy();
        Node.Get<SoundSource>().Play();
    }
}

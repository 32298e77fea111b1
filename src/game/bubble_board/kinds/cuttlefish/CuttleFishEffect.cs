/*
 * Plays one squirt, from the cuttlefish leaving its bubble to the ink landing on another. After
 * Create, SetController must be called before InjectInkToBubble, which strips the source, reserves
 * the target and starts AnimationCo. That routine winds up, flies the ink, leaves it on the
 * target, reports to the controller and destroys the node. The target is checked again at each
 * stage, because it may go away in the meantime.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.BubbleGameNS.EffectNS;

/// <summary>A cuttlefish leaves its bubble and squirts ink at another. The turn waits until it reports back.</summary>
public sealed class CuttleFishEffect : Component
{
    private const float kInkStartSpeed = 7;
    /// <summary>
    /// Multiplied by the start speed, so this is a growth rate: after 0.1 seconds the ink flies at
    /// 1 + 20 * 0.1 = 3 times its start speed.
    /// </summary>
    private const float kInkAcceleration = 20;
    private const float kInkReachSquared = 0.001f;
    private const float kWindUpSeconds = 0.1f;

    public BubbleSystem.BubbleCuttleFishController m_controller;

    private Node m_cuttleFishTransform;
    private Node m_inkTransform;

    private static BubbleGame Game => BubbleGame.Instance;

    public static CuttleFishEffect Create()
    {
        var node = new Node(nameof(CuttleFishEffect)).AboveBoard();
        var ink = node.AddNode(new WorldSprite { Sprite = Sprite.Load("bubbles/ink") }, "Ink").Scaled(0.7f);
        var figure = node.AddChild("Cuttlefish");
        var body = figure.AddNode(new WorldSprite { Sprite = Sprite.Load("bubbles/cuttlefish") });
        var squirt = new Clip("Squirt", 0.3f)
            .ScaleX(body.Node, (0, 1), (0.09f, 1.45f), (0.18f, 0.8f))
            .ScaleY(body.Node, (0, 1), (0.09f, 0.8f), (0.18f, 1.4f))
            .OffsetY(body.Node, (0.09f, 0), (0.3f, -0.7f, Ease.OutQuad))
            .Alpha(body, (0.14f, 1), (0.3f, 0));
        node.Add(new ClipPlayer { Clips = [squirt] });
        return node.Add(new CuttleFishEffect { m_cuttleFishTransform = figure, m_inkTransform = ink.At(0, 0.2f).Node });
    }

    public void SetController(BubbleSystem.BubbleCuttleFishController controller) => m_controller = controller;

    /// <summary>The target is missing when there was no bubble to ink.</summary>
    public void InjectInkToBubble(OnBoardBubble sourceBubble, OnBoardBubble? targetBubble)
    {
        var source = sourceBubble.View.Node.Position;
        if (sourceBubble.cuttleFishState != null)
        {
            sourceBubble.cuttleFishState.isInController = false;
            Game.m_boardManager.RemoveCuttleFish(
                sourceBubble, removeCuttleFishView: true, removeInkView: true, removeState: true);
        }

        // The target counts as taken while the ink is in the air.
        targetBubble?.cuttleFishState = new CuttleFishViewState { isInController = true };
        Node.At(Vector2.Zero).Scaled(BubbleView.kScale);
        m_cuttleFishTransform.Position = source;
        // Create left the ink at (0, 0.2), so adding the figure's position keeps it that far from
        // the cuttlefish. The figure must be placed first, and a second call would add the offset
        // again.
        m_inkTransform.LocalPosition += m_cuttleFishTransform.LocalPosition;
        m_inkTransform.SetActive(false);
        StartRoutine(AnimationCo(targetBubble));
    }

    private static bool IsValid([NotNullWhen(true)] OnBoardBubble? target) =>
        target is { isMarkedTobeRemoved: false, bubbleView: not null };

    private IEnumerator<Wait> AnimationCo(OnBoardBubble? target)
    {
        yield return Wait.Frame;
        Node.Get<ClipPlayer>().Play();
        // Without a valid target the cuttlefish still plays its squirt, but no ink is shown.
        m_inkTransform.SetActive(IsValid(target));
        yield return Wait.RealSeconds(kWindUpSeconds);
        if (IsValid(target))
        {
            yield return Wait.For(FlyInkCo(target));
            LeaveInkOn(target);
            Game.m_bubbleSystem.m_effectManager.PlayInkSplashWorld(m_inkTransform.Position);
        }
        else
        {
            // Stands in for the flight, and brings the wait to about 0.2 seconds of real time.
            yield return Wait.RealSeconds(kWindUpSeconds);
        }

        // Reached with or without a target; until this call the controller lists the effect and
        // counts as running.
        m_controller.OnInjectComplete(this);
        Node.Destroy();
    }

    private IEnumerator<Wait> FlyInkCo(OnBoardBubble target)
    {
        var startSpeed = kInkStartSpeed * BubbleView.kScale;
        // The check is repeated each frame, so the flight ends where it is if the target goes
        // away.
        for (var speed = startSpeed; IsValid(target); speed += kInkAcceleration * startSpeed * Time.Delta)
        {
            // Read anew each frame, so the ink follows a bubble that moves.
            var destination = target.View.Node.Position;
            m_inkTransform.Position = Maths.MoveTowards(m_inkTransform.Position, destination, speed * Time.Delta);
            if (Vector2.DistanceSquared(m_inkTransform.Position, destination) < kInkReachSquared)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    private static void LeaveInkOn(OnBoardBubble target)
    {
        // The target may have gone, or lost its state, during the flight; then no ink is left.
        if (IsValid(target) && target.cuttleFishState is { } state)
        {
            state.inkViewHolder = BubbleFactory.Instance.GetBubbleSpriteRenderer(target.View.Node);
            // The ink has landed, so the bubble is no longer reserved.
            state.isInController = false;
            state.inkViewHolder.spriteRenderer.SortingOrder = target.View.m_cuttleFishInkViewOrder;
            state.inkViewHolder.spriteRenderer.Sprite = BubbleResource.Instance.m_cuttleFishInkSprite;
        }
    }
}

/*
 * Runs the fire elf reward from its dimmed opening until the last elf is gone. ShowCo spawns the
 * elves and lets them wander, SendElvesCo pairs them with bubbles, and OnUpdate ticks each elf in
 * the list. The elves report back through OnTargetReach and OnTargetExit, which shrink that list,
 * and an empty list is what lets ShowCo finish and destroy the node. Setup must run before
 * StartReward, as it finds the fade group that the routines tween.
 */
namespace Morva.BubbleGameNS.EffectNS.RewardBubbleNS;

/// <summary>Fire elves appear, flutter about, and each settles on a colour bubble of the board.</summary>
public sealed class RewardFireElfEffect : Component
{
    private readonly Template<RewardFireElfEffect_FireElf> m_fireElfPrefab = RewardFireElfEffect_FireElf.Create;
    private readonly List<RewardFireElfEffect_FireElf> m_fireElfs = [];
    private Node m_contentTransform;
    private Node m_startTransform;
    private Canvas m_canvas;
    private FadeGroup m_canvasGroup;
    private bool m_isPlaying;

    private static BubbleGame Game => BubbleGame.Instance;

    public static RewardFireElfEffect Create()
    {
        var node = new Node(nameof(RewardFireElfEffect));
        var canvas = RewardEffect.Backdrop(node);
        var content = node.AddChild("Elves");
        content.Add(new DrawGroup { SortingLayer = "UI", SortingOrder = RewardEffect.kSortingOrder + 1 });

        // On the canvas, so that it fades with the dimming; a world unit is about 190 of its pixels.
        var start = RewardEffect.Light(canvas.Node).At(RewardEffect.Stage * 190).Scaled(190);
        return node.Add(new RewardFireElfEffect
        {
            m_canvas = canvas,
            m_contentTransform = content,
            m_startTransform = start,
        });
    }

    public void Setup(Camera camera)
    {
        m_canvas.Camera = camera;
        m_canvasGroup = m_canvas.Node.Get<FadeGroup>();
        m_canvasGroup.Alpha = 0;
    }

    public void StartReward(int elfCount) => StartRoutine(ShowCo(elfCount));

    /// <summary>
    /// ShowCo holds the flag until the list is empty, so this turns false one frame before the node
    /// is destroyed.
    /// </summary>
    public bool IsPlaying() => m_isPlaying || m_fireElfs.Count > 0;

    /// <summary>Up to that many plain colour bubbles in view, at random.</summary>
    public static List<OnBoardBubble> GetTargets(int count)
    {
        var targets = new List<OnBoardBubble>();
        // Bubbles that already carry a gem or an elf are passed over, so the tag set in
        // OnTargetReach keeps a bubble from being chosen by a later call.
        Game.m_boardManager.GetVisibleBubbles(targets, worldTopOrUnderTopBar: true, offset: 0, bubble =>
            bubble.def.prefabType == BubblePrefab.Type.Color
            && !bubble.def.HasAnyTag(BubbleTagDef.Tag.AttachedGem | BubbleTagDef.Tag.AttachedFireElf));
        targets.Shuffle();
        // The list is cut to the smaller number: asking for 5 with 3 candidates gives 3, and with
        // none it gives an empty list.
        return targets[..Math.Min(count, targets.Count)];
    }

    public void OnTargetReach(RewardFireElfEffect_FireElf elf, OnBoardBubble target)
    {
        // The tag is added before Construct, so the view is set up from a def that already has its
        // elf.
        target.def.AddTag(BubbleTagDef.Tag.AttachedFireElf);
        target.View.Construct(null);
        Game.m_bubbleSystem.m_effectManager.PlayCloneWorld(elf.Node.Position);
        OnTargetExit(elf);
    }

    public void OnTargetExit(RewardFireElfEffect_FireElf elf)
    {
        m_fireElfs.Remove(elf);
        elf.Node.Destroy();
    }

    /// <summary>The level waits for the last elf, so one that has lost its bubble must leave.</summary>
    public static void OnTargetInvalid(RewardFireElfEffect_FireElf elf) => elf.ShowExitAnimation();

    protected override void OnUpdate()
    {
        // Tick can remove its own elf from the list by way of OnTargetReach, and going backwards
        // keeps the indexes still to come valid.
        for (var i = m_fireElfs.Count - 1; i >= 0; i--)
        {
            m_fireElfs[i].Tick();
        }
    }

    private RewardFireElfEffect_FireElf CreateFireElf()
    {
        var elf = m_fireElfPrefab.Spawn(m_contentTransform).Scaled(BubbleView.kScale);
        elf.Init(this);
        m_fireElfs.Add(elf);
        return elf;
    }

    private IEnumerator<Wait> ShowCo(int elfCount)
    {
        m_isPlaying = true;
        yield return Wait.Frame;
        m_canvasGroup.TweenAlpha(1, 0.1f);
        for (var i = 0; i < elfCount; i++)
        {
            var elf = CreateFireElf();
            elf.Node.Position = m_startTransform.Position + Rng.InsideUnitCircle;
            elf.SetWander();
            elf.ShowEnterAnimation();
            yield return Wait.Frame;
        }

        yield return Wait.Seconds(0.5f);
        yield return Wait.For(SendElvesCo(elfCount));
        // Elves with a target and surplus ones both end in OnTargetExit, so an elf that never
        // calls it would hold this wait open.
        yield return Wait.Until(() => m_fireElfs.Count == 0);
        m_isPlaying = false;
        yield return Wait.Frame;
        Node.Destroy();
    }

    private IEnumerator<Wait> SendElvesCo(int elfCount)
    {
        var fade = m_canvasGroup.TweenAlpha(0, 0.25f);
        yield return Wait.Frame;
        var targets = GetTargets(elfCount);
        yield return Wait.Frame;
        // With 5 elves and 3 targets, those at indexes 3 and 4 leave. They sit at the end of the
        // list, so their removal during the fade does not shift the elves that are paired by index
        // below.
        m_fireElfs[targets.Count..].ForEach(surplus => surplus.ShowExitAnimation());
        yield return Wait.For(fade);

        // Only after the dimming has gone do the elves leave the UI layer for the flight to the
        // board.
        var sorting = m_contentTransform.Get<DrawGroup>();
        (sorting.SortingLayer, sorting.SortingOrder) = ("Default", 1);
        for (var i = 0; i < targets.Count; i++)
        {
            m_fireElfs[i].SetTarget(targets[i]);
        }
    }
}

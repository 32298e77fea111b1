/*
 * Drives the dog's figure through its idle, tap, cheer and win animations, and shows or hides its
 * costume slots to match the stored data. Create builds the node tree, OnStart then finds the game
 * and hooks the dog button, and Setup needs both to have run. A tap or PlayExciting goes through
 * PlayOnceCo, which holds m_isAnimating for one pass of a clip; the win animation holds the flag
 * until ResetState.
 */
namespace Morva.BubbleGameNS;

/// <summary>
/// The dog beside the turret. It answers a tap, cheers at a win, and wears the costumes the player owns.
/// </summary>
public sealed class DogCharacter : Component
{
    private static readonly string[] s_goggleSlots = [DogFigure.kGoggles];
    private static readonly string[] s_hatSlots = [DogFigure.kHat, DogFigure.kHatBadge, DogFigure.kHatPlume];

    private Figure m_figureAnimation;
    private Node m_bubblesPSGameObject;
    private SoundSource m_audioSource;
    private BubbleGame m_bubbleGame;

    // The figure is built wearing both.
    private bool m_hasGoggle = true;
    private bool m_hasHat = true;

    /// <summary>While an animation other than the idle one plays, taps are ignored.</summary>
    public bool m_isAnimating { get; private set; }

    /// <summary>The dog, about 1.6 units high, with its paws on the node.</summary>
    public static DogCharacter Create()
    {
        var node = new Node(nameof(DogCharacter));
        node.Add(new DrawGroup { SortingLayer = "Default", SortingOrder = -1 });
        node.Add(new SoundSource { Clip = SoundClip.Load("dog/bark") });
        return node.Add(new DogCharacter
        {
            m_figureAnimation = node.AddChild(DogFigure.Create()).Scaled(0.3f),
            m_bubblesPSGameObject = node.AddNode(SnorkelBubbles(), "Bubbles").At(0.53f, 1.32f).Node,
        });
    }

    /// <summary>Puts the display's tap area on the figure, and dresses it.</summary>
    public void Setup()
    {
        m_bubbleGame.m_hud.m_dogButton.Node.Position = Node.Position + new Vector2(0, 0.5f);
        UpdateSkin();
    }

    /// <summary>
    /// Compares the stored ownership with what the figure wears now, so slots are touched only on a
    /// change. Both flags start true like the figure: a player who owns nothing gets two hides on
    /// the first call, and one who owns both gets none.
    /// </summary>
    public void UpdateSkin()
    {
        var owned = GameStorage.GetData().dogSkinData;
        if (owned.hasGoggle != m_hasGoggle)
        {
            BuildSkin_Goggle(m_hasGoggle = owned.hasGoggle);
        }

        // The bubbles follow the goggles, and are set on each call because no flag records their
        // state.
        m_bubblesPSGameObject.SetActive(m_hasGoggle);
        if (owned.hasHat != m_hasHat)
        {
            BuildSkin_Hat(m_hasHat = owned.hasHat);
        }
    }

    public void BuildSkin_Goggle(bool has) => ShowSlots(s_goggleSlots, has);

    public void BuildSkin_Hat(bool has) => ShowSlots(s_hatSlots, has);

    /// <summary>Steps the stored costumes through none, goggles, both, hat.</summary>
    public void ToggleDebugSkin()
    {
        // The right side is read in full before either flag is written: (false, false) gives
        // (true, false), then (true, true), (false, true) and (false, false) again.
        var owned = GameStorage.GetData().dogSkinData;
        (owned.hasGoggle, owned.hasHat) = (!owned.hasHat, owned.hasGoggle);
        UpdateSkin();
    }

    public void OnClick()
    {
        if (m_isAnimating)
        {
            return;
        }

        StartRoutine(ClickAnimationCo());
        if (App.IsDebugVersion())
        {
            ToggleDebugSkin();
        }
    }

    public void PlayExciting()
    {
        if (!m_isAnimating)
        {
            StartRoutine(ExcitingAnimation());
        }
    }

    /// <summary>The dog cheers until the next reset.</summary>
    public void PlayWinAnimation()
    {
        // Ends a running PlayOnceCo first, which would otherwise return the dog to idle and clear
        // the flag in the middle of the win.
        StopAllRoutines();
        m_isAnimating = true;
        StartRoutine(WinAnimationCo());
    }

    public void ResetState()
    {
        StopAllRoutines();
        // A routine stopped midway never reaches its own reset, so the flag and the idle clip are
        // restored here.
        m_isAnimating = false;
        m_figureAnimation.Play(DogFigure.kIdle);
    }

    protected override void OnStart()
    {
        m_bubbleGame = BubbleGame.Instance;
        m_bubbleGame.m_hud.m_dogButton.Clicked += OnClick;
        m_audioSource = Node.Get<SoundSource>();
    }

    private static ParticleEmitter SnorkelBubbles() => new()
    {
        Sprites = Particles.Art("fx/soap"),
        PlayOnEnable = true,
        Loops = true,
        Duration = 1,
        Rate = 2.5f,
        Size = (0.08f, 0.17f),
        Direction = (70, 110),
        Speed = (0.25f, 0.4f),
        Lifetime = (1.2f, 1.8f),
    };

    private void ShowSlots(string[] slots, bool isShown)
    {
        foreach (var slot in slots)
        {
            m_figureAnimation.ShowSlot(slot, isShown);
        }
    }

    private IEnumerator<Wait> ClickAnimationCo()
    {
        m_audioSource.Play();
        yield return Wait.For(PlayOnceCo(DogFigure.kClick));
    }

    private IEnumerator<Wait> ExcitingAnimation() => PlayOnceCo(DogFigure.kExciting);

    /// <summary>
    /// Holds m_isAnimating until the clip has played through once, then goes back to idle. Stopped
    /// early, it leaves the flag set, so whoever stops it has to settle the flag.
    /// </summary>
    private IEnumerator<Wait> PlayOnceCo(string animation)
    {
        m_isAnimating = true;
        m_figureAnimation.Play(animation);
        yield return Wait.Until(() => m_figureAnimation.NormalizedTime >= 1);
        m_figureAnimation.Play(DogFigure.kIdle);
        m_isAnimating = false;
    }

    private IEnumerator<Wait> WinAnimationCo()
    {
        yield return Wait.Frame;
        m_figureAnimation.Play(DogFigure.kExciting);
        yield return Wait.Frame;
        m_audioSource.Play();
    }
}

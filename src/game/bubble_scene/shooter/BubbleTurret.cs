namespace Morva.BubbleGameNS;

/// <summary>
/// The shooter. It shows the next shots in its slots (the third only with the super shooter), hands the front one to
/// the game, swaps them, and takes a booster in their place.
/// </summary>
public sealed partial class BubbleTurret : Component
{
    private const string kCountHintClip = "BubbleCountHint";
    private const int kFewShots = 5;

    public ShootBubbleQueue m_shootBubbleQueue;
    public Node m_swapButtonPosition;
    public Node m_dogPosition;
    public Label m_playerBubbleCountLabel;

    /// <summary>The swaps asked for in this level.</summary>
    public int m_switchSlotCount;

    private TurretSlot[] m_slots;
    private Node[] m_backgroundSlotPositions;
    private Node m_backgroundBubbleCountPosition;
    private Node m_dogTransform;
    private Node m_stand;
    private TurretMuzzle m_muzzle;
    private ShotTrail m_trail;
    private ClipPlayer m_playerBubbleCountHintAnimation;
    private TurretAnimation m_turretAnimation;
    private BubbleGame m_bubbleGame;
    private bool m_slot3IsUnlock;
    private int m_oldBubbleCount = -1;
    private bool m_frontSlotLoadInited;

    private TurretSlot Front => m_slots[0];

    private BubbleHud Hud => m_bubbleGame.m_hud;

    public void SetupLayout()
    {
        foreach (var (slot, place) in m_slots.Zip(m_backgroundSlotPositions))
        {
            slot.ctrlTransform.Position = place.Position;
            slot.localPosition = slot.ctrlTransform.LocalPosition;
            slot.ctrlTransform.Scaled(slot.scale);

            // A wider board has smaller bubbles, which would be lost in sockets of the usual size.
            place.Scaled(slot.scale * BubbleView.kRelativeScale);
        }

        m_playerBubbleCountLabel.Node.Position = m_backgroundBubbleCountPosition.Position;
        Hud.m_swapButton.Node.Position = m_swapButtonPosition.Position;
        Hud.m_cancelBoosterButton.Node.Position = m_backgroundBubbleCountPosition.Position;
    }

    public void SetupShootQueue(BubbleLevelDef levelDef) => m_shootBubbleQueue.Load(levelDef);

    public void ResetState()
    {
        foreach (var slot in m_slots)
        {
            Discard(slot);
        }

        m_switchSlotCount = 0;
        m_oldBubbleCount = -1;
        m_playerBubbleCountLabel.Text = "";
        SetSuperShooterUnlockState(false);
        m_playerBubbleCountHintAnimation.Sample(kCountHintClip, 0);
        m_playerBubbleCountHintAnimation.Stop();
        m_bubbleDefWillBeReplaceByPlayerBooster = null;
        m_frontSlotLoadInited = false;
    }

    public bool IsBusy() => m_turretAnimation.m_isAnimating;

    public bool IsShootable() => !IsBusy() && IsSlotHasBubble(0);

    public bool IsSlotHasBubble(int index) => m_slots[index].bubble != null;

    /// <summary>The colour that a slot shows; 0 for a booster or an empty slot.</summary>
    public byte GetColorInSlot(int index) => m_slots[index].attachedBubble?.m_def.color ?? BubbleDef.kNoColorIndex;

    public BubbleView? GetFrontBubbleView() => Front.attachedBubble;

    public BubbleView? GetBubbleViewToShoot() => GetFrontBubbleView();

    public BubbleDef? GetReadyShootBubbleDef() => GetBubbleViewToShoot()?.m_def;

    /// <summary>All the shots left, in the queue and in the slots.</summary>
    public int GetBubbleCount()
    {
        int count = m_shootBubbleQueue.GetPlayerBubbleCount();
        foreach (var slot in m_slots)
        {
            count += slot.bubble == null ? 0 : 1;
        }

        return count;
    }

    public Vector2 GetSlotPosition(int index) => m_slots[index].ctrlTransform.Position;

    /// <summary>Where rewarded bubbles fly to.</summary>
    public Vector2 GetBubbleDropTarget() => m_playerBubbleCountLabel.Node.Position;

    public void ShowPlayerBubbleCount() => ShowPlayerCount();

    public void ShowPlayerCount() => m_playerBubbleCountLabel.Node.SetActive(true);

    public void HidePlayerCount() => m_playerBubbleCountLabel.Node.SetActive(false);

    public void SetSuperShooterUnlockState(bool unlock)
    {
        m_slot3IsUnlock = unlock;
        m_backgroundSlotPositions[2].SetActive(unlock);
    }

    public void Tick()
    {
        int count = GetBubbleCount();
        if (count != m_oldBubbleCount)
        {
            m_oldBubbleCount = count;
            m_playerBubbleCountLabel.Text = IntToStringStatic.GetString(count);
        }

        bool isPlaying = m_bubbleGame.m_gameContext is { gameIsStarted: true, gameIsCompleted: false };
        if (isPlaying && count <= kFewShots && !m_playerBubbleCountHintAnimation.IsPlaying)
        {
            m_playerBubbleCountHintAnimation.Play(kCountHintClip);
        }
    }

    public void FillSlots()
    {
        // The slots behind a booster stay empty until it leaves, so that Cancel brings back the shot it stood in for
        // as the next, in front.
        if (!HasBoosterInFront())
        {
            m_turretAnimation.FillSlots();
        }

        // A loaded booster keeps the bar away: its swap button would have nothing to swap.
        if (Hud.IsBottomUIHided() && !m_bubbleGame.m_boosterController.IsUsingBooster())
        {
            Hud.ShowBottomUI();
        }
    }

    /// <summary>Makes the loaded bubbles wobble for a second, during which the turret is busy.</summary>
    public void PlayStartupEffect() => m_turretAnimation.PlayStartupEffect();

    public void ShootBubble(Vector2 dir)
    {
        if (IsBusy() || !m_bubbleGame.CanTurretShootBubble() || Front.Take() is not { } shot)
        {
            Log.Error("Cannot Shoot");
            return;
        }

        // The booster costs the last shot of the queue, so that the colour it stood in for still comes next.
        if (ReturnReplacedShot())
        {
            m_shootBubbleQueue.DecreasePlayerBubble(1, triggerEvent: false);
        }

        bool isBooster = m_bubbleGame.m_boosterController.IsUsingBooster();
        if (isBooster)
        {
            EndBooster(boosterIsUsed: true);
        }

        ShowShot(shot.bubbleView, dir);
        m_bubbleGame.OnShootBubble(shot.bubbleView, isBooster, shot.isEnergyBooster, dir);
    }

    public void SwapSlots()
    {
        // A booster has to stay in front: that is where Cancel and the shot expect it.
        if (IsBusy() || m_bubbleGame.m_bubbleSystem.IsBusy() || m_bubbleGame.m_boosterController.IsUsingBooster())
        {
            return;
        }

        m_switchSlotCount++;
        m_turretAnimation.SwapSlots();
    }

    /// <summary>Takes away the shot that would come last, if the turret has any.</summary>
    public void RemoveLastSlot() =>
        Array.FindLast(m_slots, slot => slot.bubble != null)?.Take()?.bubbleView.Node.Destroy();

    /// <summary>Hands over every slot's bubble, the last first.</summary>
    public void DetachAllSlots(List<BubbleView> bubbleViews)
    {
        for (int i = m_slots.Length - 1; i >= 0; i--)
        {
            if (m_slots[i].Take() is { } bubble)
            {
                bubbleViews.Add(bubble.bubbleView);
            }
        }
    }

    public ShootableBubble CreateBubbleAtSlot(BubbleDef def, int index)
    {
        var slot = m_slots[index];
        var view = BubbleFactory.Instance.CreateBubbleViewFromPool(def, slot.ctrlTransform, construct: true);
        view.Node.LocalPosition = Vector2.Zero;
        return slot.bubble = new ShootableBubble(view);
    }

    protected override void OnStart()
    {
        m_bubbleGame = BubbleGame.Instance;
        m_turretAnimation = new TurretAnimation(this);
        m_playerBubbleCountLabel.Text = "";
        Hud.m_swapButton.Clicked += OnSwapClick;
        Hud.m_cancelBoosterButton.Clicked += OnCancelBoosterClick;
        BubbleSceneManager.s_onSceneStartEvent += OnSceneStart;
        BubbleSceneManager.s_onSceneStopEvent += OnSceneStop;
    }

    protected override void OnDestroy()
    {
        BubbleSceneManager.s_onSceneStartEvent -= OnSceneStart;
        BubbleSceneManager.s_onSceneStopEvent -= OnSceneStop;
    }

    private static void Discard(TurretSlot slot)
    {
        if (slot.Take() is { } bubble)
        {
            BubbleFactory.Instance.RecycleBubble(bubble.bubbleView);
        }
    }

    private void OnSwapClick() => SwapSlots();

    private void OnSceneStart()
    {
        m_stand.SetActive(true);
        m_dogTransform.SetActive(true);
    }

    private void OnSceneStop()
    {
        m_dogTransform.SetActive(false);
        HidePlayerCount();
        m_stand.SetActive(false);
    }

    private void ShowShot(BubbleView shot, Vector2 dir)
    {
        var color = shot.m_def.color == BubbleDef.kNoColorIndex
            ? Color.Hex(0xffc928)
            : BubbleResource.Instance.GetColorDesc(shot.m_def.color).color;
        var light = Color.Lerp(color, Color.White, 0.3f);
        m_muzzle.Kick(dir, light);
        m_trail.Follow(shot.Node, light);
    }

    private void OnFrontSlotLoaded()
    {
        if (GetFrontBubbleView() is not { } view)
        {
            return;
        }

        UpdateSwitchBubbleState(view.m_def, isFirstShot: !m_frontSlotLoadInited);
        m_frontSlotLoadInited = true;
        (view as IShootableBubble)?.PlayShootReadyEffect();
    }
}

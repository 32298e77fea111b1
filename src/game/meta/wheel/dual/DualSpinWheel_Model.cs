/*
 * Prepares one wheel's segments and turns its board to the segment that was drawn. The popup calls
 * SetupModel once, before the first entry, and runs BoardRotationCo for each spin with the stop
 * angle of a prize already chosen, so the motion does not decide the reward. The phases of a spin
 * share m_speed and the board's own rotation, and must run in order. The popup ignores clicks
 * while m_isAnimating or m_isRotating is set.
 */
using Morva.SpinWheelNS;

namespace Morva.DualSpinWheelNS;

/// <summary>One of the popup's two wheels, with its bar of spin buttons.</summary>
public sealed class DualSpinWheel_Model : Component
{
    private const float kSpeedUpTime = 1;
    private const float kSteadyTime = 1;
    /// <summary>
    /// In degrees per second. Negative is clockwise, so the angle falls throughout a spin.
    /// </summary>
    private const float kFullSpeed = -400;
    /// <summary>
    /// Must stay below zero, because SlowDownCo ends only when the angle has reached its end, and a
    /// board at zero speed would never get there.
    /// </summary>
    private const float kFinalSpeed = -50;

    /// <summary>How far ahead of the target the board starts to slow down, beyond one whole turn.</summary>
    private const float kBrakingLead = 200;

    /// <summary>How far from the segment's middle the board may come to rest.</summary>
    private const int kLargestJitter = 15;

    public SpinWheelType m_wheelType;
    public Node m_ctrlTransform;
    public Node m_rotationTransform;
    public Node m_boundsTransform;
    public Node m_UIPlaceHolderTransform;
    public ClipPlayer m_animation;
    public Node m_bottomButtonBarTransform;
    public SpinWheelUILights m_lights;
    public List<DualSpinWheel_BoardItem> m_items;
    public bool m_isAnimating;

    private float m_speed;

    public bool m_isSetup { get; private set; }

    public bool m_isRotating { get; private set; }

    /// <summary>
    /// Null until SetupModel runs. It keeps the order of m_items, so a number drawn from this list
    /// also finds the winning item.
    /// </summary>
    public List<SpinWheelRewardItem> m_rewardItems { get; private set; }

    private float Angle
    {
        get => m_rotationTransform.LocalRotation;
        set => m_rotationTransform.LocalRotation = value;
    }

    /// <summary>Prepares the wheel for its first entry, with an event's rewards if a provider is given.</summary>
    public void SetupModel(Canvas canvas, ISpinWheelItemProvider? provider)
    {
        m_isSetup = true;
        var group = Node.Get<DrawGroup>();
        group.SortingLayer = canvas.SortingLayer;
        group.SortingOrder = canvas.SortingOrder - 1;
        m_rewardItems = m_items.ConvertAll(item => item.m_rewardItem);
        for (int index = 0; index < m_items.Count; index++)
        {
            DualSpinWheel_BoardItem item = m_items[index];
            // The provider may replace the entry in the list, so the reward is read back only
            // after this call, and the text and icon size are set from the result.
            provider?.UpdateBoardItem(m_wheelType, item.m_iconRenderer, item.m_amountLabel, index, m_rewardItems);
            SpinWheelRewardItem reward = item.m_rewardItem = m_rewardItems[index];
            item.m_amountLabel?.Text =
                reward.itemName == GameItemName.Name.Coin ? $"{reward.amount}" : $"x{reward.amount}";
            WheelFace.FitIcon(item.m_iconRenderer);
        }

        SpinWheelUILayout.Fit(m_ctrlTransform, m_boundsTransform, m_UIPlaceHolderTransform);
        m_lights.Init();
    }

    public void Hide()
    {
        Node.SetActive(false);
        // The bar hangs from the popup's root, not from this node, so it has to be hidden
        // separately.
        m_bottomButtonBarTransform.SetActive(false);
    }

    /// <summary>Spins the board clockwise and brings it to rest near the target angle.</summary>
    public IEnumerator<Wait> BoardRotationCo(float target)
    {
        m_isRotating = true;
        yield return Wait.For(SpeedUpCo());
        Log.Info($"Speed up completed, speed:{m_speed}");

        for (float elapsed = Time.Delta; elapsed < kSteadyTime; elapsed += Time.Delta)
        {
            yield return Turn();
        }

        Log.Info($"Stable completed, speed:{m_speed}");
        // Dropping the whole turns made so far keeps the angle comparable with the target;
        // otherwise it could already lie far below it and the next loop would end at once.
        Angle = WheelMath.NormalizeAngle(Angle) + WheelMath.kFullTurn;
        while (Angle > target + kBrakingLead)
        {
            yield return Turn();
        }

        Log.Info($"Sync completed, speed:{m_speed}");
        // For a target of 90, braking starts at about 290 and ends near -270, which is the same
        // place one turn on, give or take the jitter.
        yield return Wait.For(SlowDownCo(target - WheelMath.kFullTurn + Rng.Range(-kLargestJitter, kLargestJitter)));
        Log.Info($"Slowdown completed {Angle}");
        m_isRotating = false;
    }

    /// <summary>Moves the board by one frame at its present speed.</summary>
    private Wait Turn()
    {
        Angle += m_speed * Time.Delta;
        return Wait.Frame;
    }

    private IEnumerator<Wait> SpeedUpCo()
    {
        float start = Time.Now;
        while (Time.Now - start < kSpeedUpTime)
        {
            // Starts at a third of full speed, about -133. Halfway through, the eased progress is
            // 0.25 and the speed is -200.
            m_speed = float.Lerp(kFullSpeed / 3, kFullSpeed, Ease.InQuad.At((Time.Now - start) / kSpeedUpTime));
            yield return Turn();
        }

        m_speed = kFullSpeed;
    }

    private IEnumerator<Wait> SlowDownCo(float endAngle)
    {
        float startAngle = Angle;
        Log.Info($"duration:{endAngle - startAngle}");
        while (Angle > endAngle)
        {
            // Progress is measured by angle, not time, so the board lands within one frame's step
            // of the end at any frame rate. Halfway there the speed is -225.
            float progress = Maths.InverseLerp(startAngle, endAngle, Angle);
            m_speed = float.Lerp(kFullSpeed, kFinalSpeed, Ease.InOutSine.At(progress));
            yield return Turn();
        }
    }
}

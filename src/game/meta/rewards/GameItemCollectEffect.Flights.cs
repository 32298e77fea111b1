/*
 * Turns each reward item into one to seven icons that rise from the middle, swerve to the matching
 * counter and burst there. CollectCo starts one CollectGameItemCo per item, and these runs
 * overlap. They share m_runningEffectCount, which each raises before its first wait and lowers
 * after crediting, so that CollectCo can wait for zero before it saves. Each FlyCo reports its
 * landing through m_isDrop.
 */
using Morva.GameItemCollectNS;

namespace Morva;

// The small icons that fly to the counters. An item is credited when its last icon has landed.
public sealed partial class GameItemCollectEffect
{
    /// <summary>The picture that an item's flights show.</summary>
    private sealed record GameItemInfo(GameItemName.Name name, Sprite icon);

    private const int kMostFlights = 7;
    private const float kPauseBetweenFlights = 0.1f;
    private const float kRiseHeight = 0.5f;
    private const float kRiseTime = 0.5f;
    private const float kFlightTime = 1;

    private readonly Template<GameItemFly> m_gameItemFlyPrefab = GameItemFly.Create;
    private GameItemInfo[] m_gameItemInfos;
    private UIBoosterStockView m_boosterStockView;
    private UICoinView m_coinView;
    private UILivesCountView m_livesCountView;
    private UILivesTimeView m_livesTimeView;
    private GameItemCollectAmountHint m_coinItemCollectAmountHint;

    private Rect? m_boosterDropBounds;
    private Rect? m_coinDropBounds;
    private Rect? m_livesDropBounds;
    private Rect? m_unlimitedLivesDropBounds;
    private int m_runningEffectCount;

    /// <summary>From here to the target, by way of a point a little to one side.</summary>
    private static Vector2[] CalculateMovePath(Vector2 from, Vector2 to)
    {
        var swerve = new Vector2(
            Rng.Cosmetic.NextSingle() > 0.5f ? -0.5f : 0.5f, float.Lerp(-0.2f, 0.2f, Rng.Cosmetic.NextSingle()));
        // The middle point lies 60% of the way along, moved half a unit left or right and up to
        // 0.2 up or down: from (0, 0) to (0, 10) it is (±0.5, 5.8 to 6.2).
        return [from, Vector2.Lerp(from, to, 0.6f) + swerve, to];
    }

    private IEnumerator<Wait> CollectGameItemCo(int place)
    {
        GameItemValue reward = m_reward.Items[place];
        GameItemName.Name itemName = reward.item.itemName;
        // An amount of 3 sends three icons and 50 sends seven. The lower bound matters, because an
        // empty list would pass the landing check below at once.
        int flightCount = itemName == GameItemName.Name.UnlimitedLivesTime
            ? 1
            : Math.Clamp(m_reward.AmountOf(reward), 1, kMostFlights);
        m_runningEffectCount++;

        List<GameItemFly> flights = [];
        for (int index = 0; index < flightCount; index++)
        {
            GameItemFly flight = CreateFly(itemName);
            flight.m_index = index;
            flight.m_gameItemValue = reward;
            flight.Scaled(0.5f * flight.m_scale).Node.LocalPosition = m_effectTransform.LocalPosition;
            flights.Add(flight);
            StartRoutine(FlyCo(flight));
            yield return Wait.Seconds(kPauseBetweenFlights);
        }

        yield return Wait.Until(() => flights.TrueForAll(flight => flight.m_isDrop));
        // Credits before lowering the count, since at zero CollectCo goes on to settle the whole
        // reward and save.
        m_reward.Credit(place);
        m_runningEffectCount--;
    }

    private GameItemFly CreateFly(GameItemName.Name itemName)
    {
        GameItemFly flight = m_gameItemFlyPrefab.Spawn(m_objectTransform);
        Sprite icon = m_gameItemInfos.First(info => info.name == itemName).icon;
        Rect target = GetLocalDropTargetBounds(itemName);
        flight.m_renderer.Sprite = icon;
        // Fits the icon's width to the shorter side of the target: a target of 1.2 by 0.8 and an
        // icon 2 wide give a scale of 0.4.
        flight.m_scale = MathF.Min(target.Width, target.Height) / icon.Size.X;
        return flight;
    }

    private IEnumerator<Wait> FlyCo(GameItemFly flight)
    {
        Node node = flight.Node;
        GameItemName.Name itemName = flight.m_gameItemValue.item.itemName;
        node.TweenLocalY(node.LocalPosition.Y + kRiseHeight, kRiseTime);
        node.TweenScale(flight.m_scale, kRiseTime);
        yield return Wait.While(() => Tween.IsAnimating(node));

        // The path starts where the rise ended, so it can be worked out only after the tweens
        // above are done.
        Vector2[] path = CalculateMovePath(node.LocalPosition, GetLocalDropTargetBounds(itemName).Center);
        yield return Wait.For(node.TweenLocalPath(path, kFlightTime));

        AudioManager.Instance.PlayCollectItem();
        // The first coin icon to be sent brings up the hint with the item's whole amount, so the
        // other icons add no hints of their own.
        if (flight.m_index == 0 && itemName == GameItemName.Name.Coin && !m_coinItemCollectAmountHint.Node.ActiveSelf)
        {
            m_coinItemCollectAmountHint.Node.SetActive(true);
            m_coinItemCollectAmountHint.Show(m_reward.AmountOf(flight.m_gameItemValue));
        }

        // Set on landing, so crediting does not wait for the burst; the node lives on, with its
        // icon hidden, until the particles are gone.
        flight.m_isDrop = true;
        flight.m_burstParticleSystem.Play();
        flight.m_renderer.Enabled = false;
        yield return Wait.While(() => flight.m_burstParticleSystem.IsAlive);
        node.Destroy();
    }

    /// <summary>
    /// Each counter is measured on first use and the result is kept, so the counters must be in
    /// their final place before the first icon is made. Items without a counter of their own go to
    /// the booster counter.
    /// </summary>
    private Rect GetLocalDropTargetBounds(GameItemName.Name itemName) => itemName switch
    {
        GameItemName.Name.UnlimitedLivesTime =>
            m_unlimitedLivesDropBounds ??= LocalBoundsOf(m_livesTimeView.m_dropTargetTransform),
        GameItemName.Name.Lives => m_livesDropBounds ??= LocalBoundsOf(m_livesCountView.m_dropTargetTransform),
        GameItemName.Name.Coin => m_coinDropBounds ??= LocalBoundsOf(m_coinView.m_dropTargetTransform),
        _ => m_boosterDropBounds ??= LocalBoundsOf(m_boosterStockView.m_dropTargetTransform),
    };

    /// <summary>
    /// Flights are children of the object stage and move in its local space, so the counter's world
    /// corners are converted to that space.
    /// </summary>
    private Rect LocalBoundsOf(Node target) => Rect.FromCorners(
        m_objectTransform.ToLocal(target.WorldRect.Min), m_objectTransform.ToLocal(target.WorldRect.Max));
}

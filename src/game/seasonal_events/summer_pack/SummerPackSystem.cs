/*
 * Decides whether the two-pack offer can start, is running or has ended, and hands over the
 * costumes. OnCreate loads the stored record and builds the packs, StartActivity and
 * CompleteCurrentActivity move the record on, and SolveState reads the state from it. Purchases
 * are not kept in that record: a pack counts as bought when the dog owns its costume, a flag that
 * OnBuyProductCompleted sets.
 */
namespace Morva;

/// <summary>A one-time offer of two packs, each of which also gives the dog a costume.</summary>
public sealed class SummerPackSystem : GameSystem<SummerPackSystem>
{
    public enum PackName
    {
        None = 0,

        /// <summary>Comes with the goggles.</summary>
        Pack1 = 1,

        /// <summary>Comes with the hat.</summary>
        Pack2 = 2,
    }

    public sealed record PackInfo(PackName packName, MorvaIAPProduct product, Func<bool> IsBought);

    /// <summary>A stored record of any other layout starts over, which lets the offer run again.</summary>
    public const int Version = 2;

    public static readonly DateTime s_startDate = new(2022, 7, 29, 0, 0, 0, DateTimeKind.Local);
    public static readonly DateTime s_endDate = new(2022, 8, 9, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// While set, SolveState returns the default state whatever is stored. The record itself is
    /// left alone.
    /// </summary>
    public bool s_forceActivityClosed;
    private List<PackInfo> m_packsInfo;
    /// <summary>
    /// The stored end date in readable form, set by StartActivity or OnCreate. It has meaning only
    /// while isStarted is true.
    /// </summary>
    private DateTime m_currentActivityEndDate;

    public GameStorage.SummerPackData m_saveData { get; private set; }

    private static GameStorage.DogSkinData Costumes => GameStorage.GetData().dogSkinData;

    public EventState SolveState()
    {
        if (s_forceActivityClosed)
        {
            return default;
        }

        // Checked first, so a running offer stays Started, even past its end or with both costumes
        // owned, until CompleteCurrentActivity is called.
        if (m_saveData.isStarted)
        {
            return new EventState(EventStateType.Started, timeToEnd: m_currentActivityEndDate);
        }

        if (m_saveData.isCompleted || IsAllStageCompleted())
        {
            return new EventState(EventStateType.End);
        }

        // CompleteCurrentActivity leaves the join date in place, so a record that has one cannot
        // start again. The window includes its first moment and excludes its last.
        var canStart = m_saveData.joinDate == 0 && Clock.Now >= s_startDate && Clock.Now < s_endDate;
        return new EventState(canStart ? EventStateType.CanStart : EventStateType.None);
    }

    /// <summary>
    /// Only answers the question. The caller has to end the offer through CompleteCurrentActivity.
    /// </summary>
    public bool ShouldCurrentActivityCompleted() =>
        m_saveData.isStarted
            && (IsAllStageCompleted() || EventRun.IsOver(m_saveData.joinDate, m_currentActivityEndDate));

    public void CompleteCurrentActivity()
    {
        // Otherwise a call before the start would mark the offer completed, and it could no longer
        // start.
        if (!m_saveData.isStarted)
        {
            return;
        }

        m_saveData.isCompleted = true;
        m_saveData.isStarted = false;
    }

    public void StartActivity()
    {
        if (EventRun.Start(ref m_saveData.isStarted, ref m_saveData.joinDate, ref m_saveData.endDate, s_endDate))
        {
            m_currentActivityEndDate = s_endDate;
        }
    }

    public bool IsActivityStarted() => m_saveData.isStarted;

    public bool IsAllStageCompleted() => Costumes is { hasGoggle: true, hasHat: true };

    public PackInfo? GetPackInfo(PackName packName) => m_packsInfo.Find(pack => pack.packName == packName);

    /// <summary>The first pack that has not been bought, if any.</summary>
    public PackInfo? GetCurrentPackInfo() => m_packsInfo.Find(pack => !pack.IsBought());

    public DateTime? GetCurrentActivityEndDate() => m_saveData.isStarted ? m_currentActivityEndDate : null;

    /// <summary>Hands over a pack's costume wherever in the game its purchase completes.</summary>
    public void OnBuyProductCompleted(MorvaIAPProduct product)
    {
        // A product that belongs to no pack gives null here and matches no case. Setting a flag
        // twice changes nothing, so a repeated event does no harm.
        switch (m_packsInfo.Find(pack => pack.product == product)?.packName)
        {
            case PackName.Pack1:
                Costumes.hasGoggle = true;
                break;
            case PackName.Pack2:
                Costumes.hasHat = true;
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_saveData = GameStorage.GetData().summerPackData;
        // Reset leaves the version alone, so it is written here. Otherwise the record would be
        // wiped at every launch.
        if (m_saveData.version != Version)
        {
            m_saveData.Reset();
            m_saveData.version = Version;
        }

        m_packsInfo =
        [
            new(PackName.Pack1, ProductCatalog.Get("summer_pack_goggles"), () => Costumes.hasGoggle),
            new(PackName.Pack2, ProductCatalog.Get("summer_pack_hat"), () => Costumes.hasHat),
        ];
        // A run resumed after a restart keeps the end date it was stored with, not the current
        // s_endDate.
        if (m_saveData.isStarted)
        {
            m_currentActivityEndDate = DateTime.FromBinary(m_saveData.endDate);
        }
    }

    protected override void OnStart() => MorvaIAP.Instance.m_onBuyProductCompletedEvent += OnBuyProductCompleted;
}

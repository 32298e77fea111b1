using Morva.LevelMapNS;
using Morva.BubbleGameNS;
using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tools;

// The flows of a won level, and of an event's stage that what the wins collect completes.
internal sealed partial record RewardFlow
{
    private static RewardFlow[] WinFlows =>
    [
        StageSpin<ValentinesTreasureSystem>("valentine-stage", "ValentinesTreasureEntryIcon", MilestoneSteps.ValentineDay),
        StageSpin<SummerPartySystem>("summer-stage", "SummerPartyEntryIcon", MilestoneSteps.SummerDay),
        FreeEventSpin(),
        new("win")
        {
            CanTake = CanWin,
            Ready = ReadyWin,
            Prepare = () =>
            {
                // Short of the tenth, whose wheel would pay a prize of its own.
                GameStorage.GetData().spinWheelPassLevelCount = 0;
            },
            Mark = () => Player.Instance.GetPlayerLevel_Pass(),
            MarkChange = 1,
            Tallies = [("step to the spin", () => GameStorage.GetData().spinWheelPassLevelCount)],
            Prizes = () => [[(Tally(0), 1)]],
            Take = game => game.PlayNextWithOneShot(),
            HasEnded = () => Scenes.FindAll<WinPanel>().Count > 0,
        },
        new("gold-pass")
        {
            CanTake = CanWin,
            Ready = ReadyWin,
            Prepare = () =>
            {
                var season = GameStorage.GetData().goldPassActivity;
                if (season is not { state: CollectionActivityState.Started, isCompleted: false })
                {
                    season = MapSteps.StartGoldPassSeason();
                }

                (season.collectedCount, season.accumulatedCount, season.currentCount, season.level) = (0, 0, 0, 0);
            },
            Mark = () => Player.Instance.GetPlayerLevel_Pass(),
            MarkChange = 1,
            Tallies = [("gold pass tokens, once any", () => Math.Min(SeasonTokens(), 1))],
            Prizes = () => [[(Tally(0), 1)]],
            Take = game => game.PlayNextWithOneShot(),
            HasEnded = () => Scenes.FindAll<WinPanel>().Count > 0,
        },
        GoldPassClaim(),
    ];

    /// <summary>
    /// The free reward of the gold pass's first level, claimed on its screen. The mark is the last level whose free
    /// reward was claimed.
    /// </summary>
    private static RewardFlow GoldPassClaim() => new("gold-pass-claim")
    {
        CanTake = () => CollectionActivityManager.Instance.m_goldPassActivity is { } pass
            && pass.GetState() == CollectionActivityState.Started
            && Player.Instance.GetPlayerLevel() >= pass.m_requiredLevel,
        Prepare = () =>
        {
            var season = GameStorage.GetData().goldPassActivity;
            if (season is not { state: CollectionActivityState.Started, isCompleted: false })
            {
                season = MapSteps.StartGoldPassSeason();
            }

            // Its first level reached and shown already, so that the map opens nothing on its arrival, and its gold
            // reward claimed, which a player who has the pass would claim beside the free one.
            (season.level, season.lastUnlockLevel, season.freeCollectedLevel, season.goldCollectedLevel) = (1, 1, 0, 1);
            season.panelOpenCount = Math.Max(season.panelOpenCount, 1);
        },
        Mark = () => GameStorage.GetData().goldPassActivity?.freeCollectedLevel ?? 0,
        MarkChange = 1,
        Prizes = () => [ConfigFile.Load<List<GoldPassRewardActivityPanel.RowRewardItems>>("rewards/gold_pass")[0]
            .freeItems.Select(item => (item.item.itemName, item.value)).ToArray()],
        Take = game => game.Click("GoldPassButton"),
        Answers = ["ClaimButton"],
    };

    private static int SeasonTokens() =>
        GameStorage.GetData().goldPassActivity is { } season ? season.collectedCount + season.accumulatedCount : 0;

    /// <summary>
    /// A stage of a running event whose reward is a spin, with the collection that completes it pending, taken up on
    /// the event's screen. The mark is the stages completed; the tally, all collection that the event has taken in,
    /// which a stage's completion leaves as it is and a spin's collection raises.
    /// </summary>
    private static RewardFlow StageSpin<T>(string name, string icon, DateTime day)
        where T : MilestoneEventSystem<T>
    {
        static T Event() => GameSystem<T>.Instance;
        static MilestoneEventData.Stage? Target() =>
            Event().GetLevel() is { } level ? Event().GetTargetStage(level) : null;
        return new(name)
        {
            Day = day,
            CanTake = () => Target() is { reward.isSpin: true },
            Prepare = () =>
            {
                if (Event().SolveState().stateType == EventStateType.CanStart)
                {
                    Event().StartActivity();
                }

                while (Target() is { reward.isSpin: false })
                {
                    Event().UpgradeToNextStage();
                }

                // Short of the stage, as the map would take up a stage that is due on its arrival.
                Event().m_saveData.curStageCollection = 0;
            },
            Ready = () => Event().m_saveData.curStageCollection = Target()!.value,
            Mark = () => Event().GetLevel()?.level ?? 0,
            MarkChange = 1,
            Tallies = [("collection taken in", TakenIn<T>)],
            Prizes = () => EventWheelPrizes(Event()),
            Take = game => game.Click(icon),
            HasEnded = () => Scenes.FindAll<MilestoneScreen>().LastOrDefault() is { } screen && !screen.IsBusy()
                && !Event().WillCurrentLevelUpgrade(0),
        };
    }

    /// <summary>What a spin of the wheel of the event's current milestone may pay: an item, or collection.</summary>
    private static (ItemName Item, int Amount)[][] EventWheelPrizes(IMilestoneEvent milestoneEvent)
    {
        var wheel = milestoneEvent.m_data.milestones[milestoneEvent.GetLevel()?.milestoneIndex ?? 0].wheel;
        return [.. wheel.Select(segment => segment.itemName == ItemName.None
            ? new[] { (Tally(0), segment.amount) }
            : [(segment.itemName, segment.amount)])];
    }

    /// <summary>
    /// All collection that an event has taken in: what is pending and what its completed stages used, which the
    /// completion of a stage leaves as it is.
    /// </summary>
    private static int TakenIn<T>()
        where T : MilestoneEventSystem<T>
    {
        var system = GameSystem<T>.Instance;
        if (system.GetLevel() is not { } level)
        {
            return 0;
        }

        var milestones = system.m_data.milestones;
        return level.collection
            + milestones.Take(level.milestoneIndex).Sum(milestone => milestone.stages.Sum(stage => stage.value))
            + milestones[level.milestoneIndex].stages.Take(level.stageIndex + 1).Sum(stage => stage.value);
    }

    /// <summary>
    /// A free spin of the valentine treasure's wheel, for a video. The mark is the day's videos; the tally, as for a
    /// stage, all collection that the event has taken in, short of the next stage.
    /// </summary>
    private static RewardFlow FreeEventSpin()
    {
        static ValentinesTreasureSystem Event() => ValentinesTreasureSystem.Instance;
        static MilestoneEventData.Stage? Target() =>
            Event().GetLevel() is { } level ? Event().GetTargetStage(level) : null;
        static int MostCollection() => Event().GetLevel() is { } level
            ? Event().m_data.milestones[level.milestoneIndex].wheel.Max(segment => segment.amount)
            : 0;
        return new("valentine-free-spin")
        {
            Day = MilestoneSteps.ValentineDay,
            CanTake = () => Target() != null && RewardVideos.IsReady
                && Event().GetWatchedVideoCount() < ValentinesTreasureUI.maxWatchCount,
            Prepare = () =>
            {
                if (Event().SolveState().stateType == EventStateType.CanStart)
                {
                    Event().StartActivity();
                }

                // So that what the wheel wins completes no stage, which would pay a reward of its own.
                Event().m_saveData.curStageCollection = 0;
                while (Target() is { } target && target.value <= MostCollection())
                {
                    Event().UpgradeToNextStage();
                }
            },
            Mark = () => Event().GetWatchedVideoCount(),
            MarkChange = 1,
            Tallies = [("collection taken in", TakenIn<ValentinesTreasureSystem>)],
            Prizes = () => EventWheelPrizes(Event()),
            Take = game =>
            {
                game.Click("ValentinesTreasureEntryIcon");
                game.UntilEventIsIdle();
                game.Click("SpinButton");
                game.Wait(2);
                game.Click("EventVideoButton");
            },
            // The wheel stays for another video after an item, and closes itself after collection, which the
            // screen then takes up.
            HasEnded = () => Scenes.FindAll<GameItemCollectEffect>().Count == 0
                && (Scenes.FindAll<DualSpinWheelNS.DualSpinWheelUI>().LastOrDefault() is { } wheel
                    ? wheel.GetRewardedItem() != null
                    : Scenes.FindAll<MilestoneScreen>().LastOrDefault() is { } screen && !screen.IsBusy()),
        };
    }

    private static bool CanWin() =>
        LevelManager.Instance.GetMainLevel(LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup))
            is { status.winCount: 0 };

    /// <summary>
    /// Makes the next level one that a shot wins, in this process alone, and gives the lives and the lesson to play it.
    /// </summary>
    private static void ReadyWin()
    {
        int next = LevelManager.Instance.GetLastUnlockedLevelIndex(LevelName.kMainGroup);
        if (LevelManager.Instance.GetMainLevelInfo() is { } group && group.levels.ElementAtOrDefault(next) is { } level)
        {
            group.levels[next] = new LevelItemData
            {
                levelName = level.levelName,
                levelDef = LevelSketch.OneShot,
                status = level.status,
            };
        }

        Player.Instance.m_inventory.SetGameItemValue(
            ItemName.Lives, LivesSystem.kLivesFullCount, InventoryTrace.ChangedReason.Cheat);

        // The boosters' lesson, which would give some for the level, is not this flow's business.
        GameStorage.GetData().preWarBoosterBarIsUnlock = true;
    }
}

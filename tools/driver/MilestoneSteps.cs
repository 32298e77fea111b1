using Morva.SummerPartyNS;
using Morva.ValentinesTreasureNS;

namespace Morva.Tools;

/// <summary>Getting into the valentine treasure and the summer party.</summary>
public static class MilestoneSteps
{
    /// <summary>The first level number at which a player may join.</summary>
    public const int kJoiningLevel = ValentinesTreasureSystem.kRequiredLevel + 1;

    public static DateTime ValentineDay => ValentinesTreasureSystem.s_startDate.AddDays(1).AddHours(10);

    public static DateTime SummerDay => SummerPartySystem.s_startDate.AddDays(1).AddHours(10);

    extension(Driver game)
    {
        /// <summary>
        /// Launches to the idle map for a player who has joined an event and completed some of its stages.
        /// </summary>
        public void LaunchInEvent<T>(int stages = 0, int collection = 0) where T : MilestoneEventSystem<T>
        {
            game.LaunchOnMap(kJoiningLevel, () =>
            {
                T system = GameSystem<T>.Instance;
                system.StartActivity();
                for (int i = 0; i < stages; i++)
                {
                    system.UpgradeToNextStage();
                }
            });
            GameSystem<T>.Instance.m_saveData.curStageCollection = collection;
        }

        /// <summary>Waits until an event's screen is up and has played everything that it had to.</summary>
        public MilestoneScreen UntilEventIsIdle()
        {
            var screen = game.Until<MilestoneScreen>();
            game.Wait(0.6f);
            game.Until(() => !screen.IsBusy(), what: "the event's screen to be idle");
            return screen;
        }
    }
}

namespace Morva.Tools;

/// <summary>
/// The clock is set back by more and more, in play, while minimised and between runs. Nothing may throw or hang,
/// and after a launch the wheel, the promotion and the check-in must not wait for the lost time to pass again.
/// </summary>
internal sealed record ClockOrdeal(int Seed) : Ordeal(Seed)
{
    private const int kFramesToPlay = 1500;

    /// <summary>An offer lasts two days, and the game lets a part of a third pass.</summary>
    private static readonly TimeSpan s_longestPromotion = TimeSpan.FromDays(3);

    private static readonly TimeSpan[] s_setbacks =
    [
        TimeSpan.FromMinutes(2), TimeSpan.FromHours(3), TimeSpan.FromDays(2), TimeSpan.FromDays(40),
        TimeSpan.FromDays(4000),
    ];

    protected override void Play(Driver game, Stage stage, Monkey monkey)
    {
        stage.Enter(game);
        SaveMarks.Save(1);
        foreach (TimeSpan setback in s_setbacks)
        {
            monkey.Play(kFramesToPlay);
            game.SetDate(Clock.Now - setback);
            monkey.Play(kFramesToPlay);
            Runtime.RaisePause(true);
            game.SetDate(Clock.Now - setback);
            Runtime.RaisePause(false);
            monkey.CheckAnswer();
            RestartEarlier(game, setback);
        }

        // The launches on earlier days let the marked day's tracker file go, as the game keeps only the file of the
        // day it runs on; a later one may fall on the same day of another year and read a file of that name afresh.
        SaveMarks.MarkedDay = null;
        monkey.CheckAnswer();
        SaveMarks.Expect(1);
    }

    private static void RestartEarlier(Driver game, TimeSpan setback)
    {
        if (SpinWheelSystem.Instance.HasFreeVideo())
        {
            SpinWheelSystem.Instance.UseSpinWithVideo();
        }

        ContinualCheckInReward.Instance.UpdateCheckIn();
        if (ContinualCheckInReward.Instance.CanCheckInToday() is (true, int day))
        {
            ContinualCheckInReward.Instance.CheckIn(day);
        }

        game.Quit();
        game.Reload(Clock.Now - setback);
        game.Frames(2);

        var checkIn = ContinualCheckInReward.Instance;
        checkIn.UpdateCheckIn();
        Require(
            checkIn.GetCollectedCount() == 0 || new DateTime(checkIn.m_checkInData.startTime) <= Clock.Now.AddDays(1),
            "A week of check-ins that was under way has not begun anew.");
        Require(
            SpinWheelSystem.Instance.NextFreeVideoTimeSpan().TotalSeconds <= SpinWheelSystem.kVideoCd,
            "The next free spin is too far off.");
        Require(
            IAPPromotionSystem.Instance.GetCurProductExpiredDate() <= Clock.Now + s_longestPromotion,
            "The promotion lasts too long.");
    }
}

/*
 * Keeps the seven-day check-in cycle as a start date and a state for each day, stored under one
 * preference key. The single instance loads and repairs the record when first used, then
 * UpdateCheckIn derives the days from the clock. Callers should run UpdateCheckIn again before
 * they rely on CanCheckInToday, since nothing here watches for midnight. CheckIn marks a day and
 * saves at once.
 */
namespace Morva;

/// <summary>The seven-day check-in. A day that passes uncollected is missed, and the cycle goes on.</summary>
public sealed class ContinualCheckInReward
{
    public enum State
    {
        /// <summary>
        /// Must stay first: as the zero value it is what new or lengthened day arrays are filled
        /// with.
        /// </summary>
        Future,
        Miss,
        Collected,
        Current,
    }

    /// <summary>The stored cycle.</summary>
    public sealed class CheckInData
    {
        public State[] dayStatus = new State[kMaxCheckInDay];
        public State extraDayStatus;

        /// <summary>The local midnight of the first day, as plain ticks.</summary>
        public long startTime;
    }

    public const int kMaxCheckInDay = 7;
    public const string kPreferenceKey = "checkInData";

    private static ContinualCheckInReward? sInstance;

    private ContinualCheckInReward()
    {
        var stored = PreferenceRecord.Load<CheckInData>(kPreferenceKey);
        // Ticks outside this range would make the DateTime constructor throw, so such a record is
        // dropped for a new cycle.
        if (stored != null && (stored.startTime < 0 || stored.startTime > DateTime.MaxValue.Ticks))
        {
            var check = new DamagedValues($"\"{kPreferenceKey}\" of {Preferences.kFileName}");
            check.Damaged(nameof(stored.startTime), stored.startTime, "a new cycle");
            stored = null;
        }

        if (stored is null)
        {
            Reset();
            Save();
        }
        else
        {
            m_checkInData = stored;
            // Cuts or pads the array to seven entries, and creates it if the record had none, so
            // the day loops can index it freely.
            Array.Resize(ref stored.dayStatus, kMaxCheckInDay);
            // Drops any time of day, so that the day number changes at midnight.
            stored.startTime = new DateTime(stored.startTime).Date.Ticks;
        }

        UpdateCheckIn();
    }

    public static ContinualCheckInReward Instance => sInstance ??= new ContinualCheckInReward();

    public CheckInData m_checkInData { get; } = new();

    private State[] Days => m_checkInData.dayStatus;

    public (bool canCheckIn, int index) CanCheckInToday()
    {
        var index = Array.IndexOf(Days, State.Current);
        return (index >= 0, index);
    }

    public void CheckIn(int index)
    {
        Days[index] = State.Collected;
        Save();
    }

    public int GetCollectedCount() => Days.Count(day => day == State.Collected);

    public int GetMissCount() => Days.Count(day => day == State.Miss);

    public TimeSpan TimeToNextCheckIn() => TimeSpan.FromDays(1) - Clock.Now.TimeOfDay;

    /// <summary>Brings the days up to date, starting a new cycle after the last day or a clock set back.</summary>
    public void UpdateCheckIn()
    {
        // Whole days since the first midnight: a cycle begun on Monday gives 2 on Wednesday at
        // 09:00.
        var today = (Clock.Now - new DateTime(m_checkInData.startTime)).Days;
        // A day beyond today that is not Future shows that the clock went back: with day 4
        // current, a return to day 2 finds days 3 and 4 already used. Day 0 is exempt, and the
        // loop below clears its later days.
        if (today >= kMaxCheckInDay || (today != 0 && Days.Skip(today + 1).Any(day => day != State.Future)))
        {
            Reset();
            Save();
            today = 0;
        }

        if (today == 0)
        {
            m_checkInData.extraDayStatus = State.Future;
        }

        // Collected days up to today are kept. On day 2 with only day 0 collected, the result is
        // Collected, Miss, Current and four times Future.
        for (var day = 0; day < kMaxCheckInDay; day++)
        {
            if (day > today)
            {
                Days[day] = State.Future;
            }
            else if (Days[day] != State.Collected)
            {
                Days[day] = day == today ? State.Current : State.Miss;
            }
        }
    }

    /// <summary>Starts a new cycle today.</summary>
    public void Reset()
    {
        Array.Fill(Days, State.Future);
        m_checkInData.extraDayStatus = State.Future;
        m_checkInData.startTime = Clock.Now.Date.Ticks;
    }

    public void Save() => PreferenceRecord.Save(kPreferenceKey, m_checkInData);

    /// <summary>
    /// Ages the cycle by that many days; the states follow at the next UpdateCheckIn.
    /// </summary>
    public void MoveDayBackForDebug(int day)
    {
        m_checkInData.startTime -= day * TimeSpan.TicksPerDay;
        Save();
    }
}

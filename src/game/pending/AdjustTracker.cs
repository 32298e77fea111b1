/*
 * Takes reports of playing time and passed levels through one shared instance; the method bodies
 * are empty, so calls change nothing.
 */
namespace Morva;

public sealed class AdjustTracker
{
    public static AdjustTracker Instance { get; } = new();

    public void Save() { }
    public void Track24InstallationPlayingTime(float seconds) { }
    public void Track48InstallationPlayingTime(float seconds) { }
    public void TrackTodayPlayingTime(float seconds) { }
    public void TrackPassLevelToday(int passCount) { }
}

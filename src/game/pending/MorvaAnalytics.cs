/*
 * Shares one instance, created when the type is initialised, whose tracking calls record nothing.
 */
namespace Morva;

public sealed class MorvaAnalytics
{
    public static MorvaAnalytics Instance { get; } = new();

    public void OpenStarChest(int count) { }
    public void LevelUP(LevelName levelName) { }
    public void TrackDay0LevelComplete(int level) { }
}

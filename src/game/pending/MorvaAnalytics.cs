namespace Morva;

public sealed class MorvaAnalytics
{
    public static MorvaAnalytics Instance { get; } = new();

    public void LevelUP(LevelName levelName) { }
    public void TrackDay0LevelComplete(int level) { }
}

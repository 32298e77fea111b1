namespace Morva.BubbleGameNS;

/// <summary>A scene that can name the level being played.</summary>
public interface IGetPlayingLevel
{
    LevelName GetPlayingLevel();
}

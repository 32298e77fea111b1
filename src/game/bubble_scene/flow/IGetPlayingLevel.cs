namespace Morva.BubbleGameNS;

/// <summary>A scene controller that can say which level is being played.</summary>
public interface IGetPlayingLevel
{
    LevelName GetPlayingLevel();
}

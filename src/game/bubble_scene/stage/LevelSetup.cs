namespace Morva.BubbleGameNS;

/// <summary>Fits the main camera to a number of cells in a row, each one unit wide.</summary>
public sealed class LevelSetup : Component
{
    public string m_levelName = "";
    public int m_ballCount;
    public GameLevelType m_levelType;
    public int blockNumberInRow = 11;

    public void Setup()
    {
        if (GameCamera.s_currentInstance is { } current)
        {
            current.m_camera.HalfHeight = blockNumberInRow / ((float)Screen.Width / Screen.Height) / 2;
        }
    }
}

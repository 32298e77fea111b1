namespace Morva.Tests;

/// <summary>
/// The draw list is kept between frames, and walked again only where something changed. After every frame of these
/// plays, the kept list must be the one that a walk of the whole tree finds, or the screen would show a board that
/// changed but was not drawn again.
/// </summary>
public sealed class KeptDrawListTests : KeptPlays
{
    private int m_framesChecked;

    public KeptDrawListTests() => Game.RunFrame = () =>
    {
        Runtime.RunFrame(Driver.kFrameSeconds);
        Assert.True(DrawList.IsInStep(), $"The kept draw list missed a change in frame {Time.Frame}.");
        m_framesChecked++;
    };

    protected override void AssertChecked() => Assert.InRange(m_framesChecked, 10, int.MaxValue);
}

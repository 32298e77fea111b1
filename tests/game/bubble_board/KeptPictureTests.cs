using System.Runtime.InteropServices;
using Morva.BubbleGameNS;

namespace Morva.Tests;

/// <summary>
/// A frame paints again only the tiles under what changed, over the pixels that the last one left. After every frame
/// of these plays, the kept picture must be the one that a painting of the whole frame gives, or the screen would
/// show something that changed but was not painted again.
/// </summary>
public sealed class KeptPictureTests : KeptPlays
{
    private readonly RasterSurface m_kept = new(Screen.Width, Screen.Height);
    private readonly RasterSurface m_whole = new(Screen.Width, Screen.Height);
    private byte[] m_keptPixels = [];
    private byte[] m_wholePixels = [];
    private int m_framesInPart;
    private int m_framesCompared;

    public KeptPictureTests() => Game.RunFrame = () => Runtime.RunFrame(Driver.kFrameSeconds, DrawAndCompare);

    public override void Dispose()
    {
        base.Dispose();
        m_kept.Dispose();
        m_whole.Dispose();
    }

    [Fact]
    public void APopupThatOpensOverTheBoard_AndCloses()
    {
        Play("g g g g g \n . r r . \n . b . . .");
        var panel = Game.OpenInLevel(BubblePausePanel.Create, (pause, level) => pause.Show(level));
        Game.Wait(0.5f);
        Game.Key(Keys.Escape);
        Game.Wait(1);
        Assert.Equal(BubblePausePanel.CompletionCode.Close, panel.m_completionCode);
        AssertChecked();
    }

    /// <summary>A window of another shape puts bars beside the picture, and one of the same shape scales it.</summary>
    [Theory]
    [InlineData(700, 972)]
    [InlineData(546, 800)]
    [InlineData(273, 486)]
    public void TheWindowResizedWhileTheGuideSweeps(int width, int height)
    {
        Play("g g g g g \n . r r . \n . b . . .");
        Game.Aim(kUp);
        for (int frame = 0; frame < 40; frame++)
        {
            if (frame == 20)
            {
                m_kept.Resize(width, height);
                m_whole.Resize(width, height);
            }

            Game.Move(Screen.Size * new Vector2(0.2f + frame / 60f, 0.6f));
        }

        Game.Release();
        Settle();
        AssertChecked();
    }

    protected override void AssertChecked()
    {
        Assert.InRange(m_framesInPart, 10, int.MaxValue);
        Assert.InRange(m_framesCompared, m_framesInPart / 2, int.MaxValue);
    }

    /// <summary>
    /// Paints the frame over the kept pixels, and whole on another surface. Where the first painting made or freed
    /// images, the second would choose among other sizes of a picture than it did, and the two are not compared.
    /// </summary>
    private void DrawAndCompare()
    {
        int changes = RasterCache.Changes;
        m_kept.DrawGame();
        bool isComparable = changes == RasterCache.Changes;

        // The yardstick's canvas is asked for, which has it paint the next frame whole.
        _ = m_whole.Canvas;
        m_whole.DrawGame();
        Assert.Equal(KeptFrame.Painting.Whole, m_whole.LastPainting);
        m_framesInPart += m_kept.LastPainting == KeptFrame.Painting.Whole ? 0 : 1;
        if (!isComparable)
        {
            return;
        }

        m_framesCompared++;
        Copy(m_kept, ref m_keptPixels);
        Copy(m_whole, ref m_wholePixels);
        Assert.True(
            m_keptPixels.AsSpan().SequenceEqual(m_wholePixels),
            $"The kept picture differs from a whole painting in frame {Time.Frame}.");
    }

    private static void Copy(RasterSurface surface, ref byte[] pixels)
    {
        Array.Resize(ref pixels, surface.RowBytes * surface.Height);
        Marshal.Copy(surface.Pixels, pixels, 0, pixels.Length);
    }
}

/*
 * Tests the shared interface kit on a live screen: popups, buttons, captions, translated terms,
 * themes and text wrapping. Most tests build a part with Show or Game.OpenAlone, move the game on
 * by frames or seconds, and then read positions, scales or texts from the nodes. FaceScales
 * computes the expected button movement apart from the kit, for the test that compares it frame by
 * frame.
 */
namespace Morva.Tests;

public sealed class KitTests : ScreenTest
{
    [Fact]
    public void APopupStopsThePointerUntilItHasClosed()
    {
        int clicks = 0;
        Show(page => page.Button("Play").Pinned(Anchor.Center, 0, -850)).Clicked += () => clicks++;
        var onButton = new Vector2(Screen.Width / 2f, 56);
        var panel = Game.OpenAlone(() => Kit.Popup<UIPanel>("Shop", (_, popup) => popup.Body.Paragraph("NoVideo")));

        Game.Click(onButton);
        Assert.Equal(0, clicks);

        panel.ClosePanel(instant: false);
        // The panel closes over time, so the second click has to wait until it is destroyed, which
        // may take 0.3 s at most.
        Game.Until(() => panel.IsDestroyed, seconds: 0.3f);
        Game.Click(onButton);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(2600)]
    public void APopupHoldsItsBodyAndStaysOnScreen(float bodyHeight)
    {
        List<Node> parts = [];
        PopupFrame? frame = null;
        Game.OpenAlone(() => Kit.Popup<UIPanel>("Shop", (_, popup) =>
        {
            frame = popup.Frame;
            parts = [popup.Body.Area(height: bodyHeight), popup.Topper("dog/portrait_happy").Node, popup.Footer(200)];
        }));

        // With two opposite corners inside the frame, the whole body rectangle is inside.
        Assert.True(frame!.Node.WorldRect.Contains(parts[0].WorldRect.Min)
            && frame.Node.WorldRect.Contains(parts[0].WorldRect.Max));
        // Keeping Bottom between 0 and the screen height less the part's own height puts both its
        // lower and its upper edge on the screen.
        Assert.All(parts, part => Assert.InRange(part.WorldRect.Bottom, 0, Screen.Height - part.WorldRect.Height));
    }

    [Fact]
    public void AButtonSinksUnderAPressAndIsGrayWhileOff()
    {
        KitButton button = Show(page => page.Button("Play"));
        Game.Press(Screen.Size / 2);
        Game.Wait(0.1f);
        // After 0.1 s the sinking, which takes 0.06 s, is over and the face rests at 0.92, clearly
        // under the limit.
        Assert.True(button.Face.LocalScale.X < 0.95f);

        Game.Release();
        Game.Wait(0.3f);
        Assert.Equal(Vector2.One, button.Face.LocalScale);

        button.Interactable = false;
        Assert.Equal((0, 0), (button.Image.Saturation, button.Label.Saturation));
        button.Interactable = true;
        Assert.Equal((1, 1), (button.Image.Saturation, button.Label.Saturation));
    }

    [Fact]
    public void APressedFaceEasesOnRealTimeAndMakesNoGarbageOnceItHasMoved()
    {
        KitButton button = Show(page => page.Button("Play"));
        // At a quarter of the game's speed, an easing that followed game time would lag behind the
        // expected scales, which are computed from real frame time.
        Time.Scale = 0.25f;
        // Both arrays are made before the measurement begins, so the test's own storage is not
        // counted as garbage.
        float[] expected = FaceScales(sinkFrames: 2, springFrames: 16), scales = new float[expected.Length];
        for (int press = 0; press < 2; press++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Game.Press(Screen.Size / 2);
            scales[0] = button.Face.LocalScale.X;
            Game.Frames();
            scales[1] = button.Face.LocalScale.X;
            Game.Release();
            for (int frame = 2; frame < scales.Length; frame++)
            {
                // The samples taken right after Press and Release are compared with the first step
                // of their easing, so each call already moves the game one frame on. The first
                // spring sample therefore waits for no further frame.
                Game.Frames(frame == 2 ? 0 : 1);
                scales[frame] = button.Face.LocalScale.X;
            }

            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first press may allocate while things are set up; only the second has to make no
            // garbage.
            Assert.True(press == 0 || bytes == 0, $"The second press made {bytes} bytes of garbage.");
            Assert.All(expected.Zip(scales), pair => Assert.Equal(pair.First, pair.Second, 1e-5f));
        }
    }

    [Fact]
    public void ACaptionThatGrowsStaysInsideItsButton()
    {
        KitButton button = Show(page => page.CoinButton("Continue", width: 300));
        button.Label.Text = "1000000";
        Game.Frames();

        // A wider caption can push out at either end, so the label is checked on the right and the
        // content as a whole on the left.
        Assert.True(button.Label.WorldBounds.Right < button.Node.WorldRect.Right);
        Assert.True(button.Content.WorldRect.Left > button.Node.WorldRect.Left);
    }

    [Fact]
    public void TermsFollowTheLanguageButNeverUndoWhatAScreenWrote()
    {
        Scenes.Active.Root.AddNode(new LanguageManager());
        Label[] labels = Show(page => new[]
        {
            page.Heading(Words.Format("LevelNumber", 7)), page.Heading("Play"), page.Heading("Play"),
        });
        // This label is inactive while the language changes and must catch up once it is active
        // again. The next one holds a text written by hand, which the change must leave alone.
        labels[1].Node.SetActive(false);
        labels[2].Text = "$0.99";

        LanguageManager.SetCurrentLanguageCode("ru");
        labels[1].Node.SetActive(true);

        Assert.Equal(["Уровень 7", "Играть", "$0.99"], labels.Select(label => label.Text));
    }

    [Fact]
    public void AThemeRecoloursTheFrame()
    {
        Color FrameColor(Theme theme)
        {
            using var surface = new RasterSurface(480, 520);
            surface.DrawSprite(theme.Paint("kit/frame"));
            return surface.PixelAt(34, 260);
        }

        Assert.All([Theme.Normal, Theme.Hard, Theme.Christmas], theme => Assert.Equal(
            theme.Frame.MainRgb, FrameColor(theme).Rgb));
    }

    [Fact]
    public void CentredTextLeavesNoWordAloneOnItsLastLine()
    {
        Label label = Show(page => page.Paragraph(Words.Plain("word word word word word word")));
        float threeWords = label.Measure("word word word").X;
        // This width holds five words but not six. Filling lines greedily would leave one word on
        // the last line, whereas breaking into three and three makes the widest line exactly three
        // words wide.
        label.Sized(threeWords * 1.9f, 0);

        Assert.Equal(threeWords, label.TextSize.X, tolerance: 1);
    }

    // The face sinks to 0.92 in 0.06 s, easing out, and springs back past its size in 0.22 s.
    private static float[] FaceScales(int sinkFrames, int springFrames)
    {
        const float kFrame = Driver.kFrameSeconds;
        List<float> scales = [];
        for (int frame = 1; frame <= sinkFrames; frame++)
        {
            scales.Add(1 - 0.08f * Ease.OutQuad.At(frame * kFrame / 0.06f));
        }

        // The spring starts where the sinking ended, which is above 0.92 when the release comes
        // before 0.06 s have passed. Halfway, at 0.03 s, the scale is 1 - 0.08 * 0.75 = 0.94.
        float from = scales[^1];
        for (int frame = 1; frame <= springFrames; frame++)
        {
            scales.Add(from + (1 - from) * Ease.OutBack.At(frame * kFrame / 0.22f));
        }

        return [.. scales];
    }
}

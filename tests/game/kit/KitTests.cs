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

        Assert.True(frame!.Node.WorldRect.Contains(parts[0].WorldRect.Min)
            && frame.Node.WorldRect.Contains(parts[0].WorldRect.Max));
        Assert.All(parts, part => Assert.InRange(part.WorldRect.Bottom, 0, Screen.Height - part.WorldRect.Height));
    }

    [Fact]
    public void AButtonSinksUnderAPressAndIsGrayWhileOff()
    {
        KitButton button = Show(page => page.Button("Play"));
        Game.Press(Screen.Size / 2);
        Game.Wait(0.1f);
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
    public void ACaptionThatGrowsStaysInsideItsButton()
    {
        KitButton button = Show(page => page.CoinButton("Continue", width: 300));
        button.Label.Text = "1000000";
        Game.Frames();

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
        label.Sized(threeWords * 1.9f, 0);

        Assert.Equal(threeWords, label.TextSize.X, tolerance: 1);
    }
}

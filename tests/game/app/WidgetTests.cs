/*
 * Exercises small display widgets one at a time, from counters and star bars to a clock and a
 * screen transition. A test builds its widget through Show or Spawn, changes a value or lets
 * frames and seconds pass, and then reads the widget's fields or what can be seen on the screen.
 * Some widgets share static state, such as the dot that is pulsing now or the number of hints on
 * show, and their tests also check that this state is given back.
 */
using Morva.UINS;
using ItemName = Morva.GameItemName.Name;

namespace Morva.Tests;

public sealed class WidgetTests : ScreenTest
{
    [Fact]
    public void TheStarBarClimbsLightsItsStarsAndDropsAtOnce()
    {
        UIStarBar bar = Show(page => page.Add(new UIStarBar
        {
            m_starRect = [.. Enumerable.Range(0, 3).Select(_ => page.Picture("kit/star_empty").Node)],
            m_starOnSprite = Sprite.Load("items/star"),
            m_starOffSprite = Sprite.Load("kit/star_empty"),
            m_fillImage = page.AddNode(new Image()),
            m_valueVariable = new IntVariable(0),
        }));
        bar.SetStarValue([40, 100]);
        Game.Frames();
        bar.m_valueVariable!.SetValue(100);

        List<(int Value, int Stars)> shown = [];
        Patience.Until(
            () => bar.m_value >= 100,
            () =>
            {
                Game.Frames();
                shown.Add((bar.m_value, bar.GetStarCount()));
            },
            "the bar to fill");

        // Each frame adds a tenth of what is left, cut to a whole number: 0 + 10, 10 + 9, 19 + 8,
        // 27 + 7, 34 + 6. The first star lights on reaching 40 exactly, not only beyond it.
        Assert.Equal([(10, 0), (19, 0), (27, 0), (34, 0), (40, 1), (46, 1), (51, 1)], shown[..7]);
        // At 96 a tenth of the rest would be cut to nothing and the bar would stall, so the last
        // step has to go all the way to 100.
        Assert.Equal([(96, 1), (100, 3)], shown[^2..]);
        // A marker stands at its threshold divided by the last one, so 40 of 100 gives 0.4. The
        // third marker has no threshold of its own and shares the end with the second.
        Assert.Equal([0.4f, 1, 1], bar.m_starRect.Select(marker => marker.AnchorMin.X));

        // The way down is not animated: a single frame later the value is already 10 and the stars
        // are out.
        bar.OnValueChanged(10);
        Game.Frames();
        Assert.Equal((10, 0, 0), (bar.m_value, bar.GetStarCount(), bar.m_fillImage.Node.AnchorMax.X));
    }

    [Fact]
    public void CountersShowZeroAtOnceAndFollowTheirItems()
    {
        UICoinView coins = Show(page => page.CoinCounter());
        UIBoosterStockView boosters = Show(page => page.BoosterCounter());
        boosters.m_labels = [Page.Heading()];
        Game.Frames();
        Assert.Equal(("0", "0"), (coins.m_label.Text, boosters.m_sumLabel.Text));

        GameItem.Of(ItemName.Coin).SetValue(12345);
        GameItem.Of(ItemName.Bomb).SetValue(2);
        GameItem.Of(ItemName.FireElf).SetValue(5);
        Game.Frames();
        // The only label in the list belongs to the bomb and shows its 2, while the sum takes in
        // both boosters, 2 + 5.
        Assert.Equal(("12345", "2", "7"), (coins.m_label.Text, boosters.m_labels[0].Text, boosters.m_sumLabel.Text));
    }

    [Fact]
    public void TheLivesCounterReturnsFromTheUnlimitedSignToTheCount()
    {
        Spawn<Player>();
        LivesSystem lives = Spawn<LivesSystem>();
        UILivesCountView view = Show(page => page.LivesCounter());
        Game.Frames();

        // The last round matters most, because the sign has to go away again. The debug reset
        // leaves a count of 0, which must be readable whenever the sign is off and hidden while it
        // is on.
        foreach (bool isUnlimited in (bool[])[false, true, false])
        {
            Action change = isUnlimited ? lives.SetUnlimitedLivesForever : lives.ResetLivesForDebug;
            change();
            Game.Frames();
            Assert.Equal(isUnlimited, view.m_unlimitedLivesGameObject.ActiveSelf);
            Assert.Equal(!isUnlimited, Game.Sees("0"));
        }
    }

    [Fact]
    public void AnImageAnimationShowsOneNewSpriteAtATimeAndStartsOverWhenShownAgain()
    {
        Sprite[] frames = [Sprite.Load("items/coin"), Sprite.Load("items/gem"), Sprite.Load("items/star")];
        Node node = Show(page => page.AddNode(new Image()).Node.Add(new UIImageAnimation { m_sprites = frames })).Node;
        List<int> shown = [];
        for (int frame = 0; frame < 4; frame++)
        {
            Game.Frames();
            shown.Add(Array.IndexOf(frames, node.Get<Image>().Sprite));
        }

        // No frame passes between hiding and showing, so activation itself must put the first
        // sprite back. The same holds for the first showing, which is why the four frames above
        // begin with sprite 1 and not 0.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal([1, 2, 0, 1], shown);
        Assert.Same(frames[0], node.Get<Image>().Sprite);
    }

    [Fact]
    public void ATipShowsItsHeadingWithoutTheMarkup()
    {
        Label label = Show(page => page.Heading());
        label.Node.Add(new GameTipsView { m_label = label, m_tipsData = new GameTipsData { m_tips = ["Aim low"] } });

        // The width is measured because markup that was drawn as text would make the tip much
        // wider. It may exceed the same words set plainly by a fifth at most.
        Assert.InRange(label.TextSize.X / Page.Heading(Words.Plain("Tips: Aim low")).TextSize.X, 1f, 1.2f);
    }

    [Fact]
    public void APreviewMaskStandsOnItsRectangleAndFollowsIt()
    {
        Node view = Spawn(new Image()).Node.Sized(4, 2);
        Node mask = Spawn(new Mask()).Node.Add(new BrickLevelPreviewMask { m_viewTr = view }).Node;
        Game.Frames();
        view.At(1, 3);
        Game.Frames();

        // A view 2 high at y = 3 has its lower edge at y = 2, and that is where the mask stands.
        // Its height stays 0.02 short of the view's.
        Assert.Equal((new Vector2(1, 2), new Vector2(4, 1.98f)), (mask.Position, mask.Size));
    }

    [Fact]
    public void RedDotsTakeTurnsAndAHiddenOneGivesUpItsTurn()
    {
        Spawn<RedDotController>();
        RedDotView first = Show(page => page.RedDot()), second = Show(page => page.RedDot());
        Assert.False(first.m_viewGameObject.ActiveSelf);
        RedDotView.SetVisible(true);
        Assert.True(first.m_viewGameObject.ActiveSelf);

        RedDotView NextPulse()
        {
            // Waiting for the running pulse to end first keeps one pulse from being taken for two.
            Game.Until(() => RedDotView.s_currentAnimatingDot == null, seconds: 1);
            Game.Until(() => RedDotView.s_currentAnimatingDot != null, seconds: 2.2f);
            return RedDotView.s_currentAnimatingDot!;
        }

        Assert.Equal([first, second, first], [NextPulse(), NextPulse(), NextPulse()]);
        // Five frames bring the first dot into the middle of its pulse. Hiding it there must
        // restore its scale and clear the shared turn, or the second dot would wait for a pulse
        // that never ends.
        Game.Frames(5);
        first.Node.SetActive(false);
        Assert.Equal(Vector2.One, first.m_viewGameObject.LocalScale);
        Assert.Same(second, NextPulse());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoOfferSpinsUnlessAVideoIsReady(bool isReady)
    {
        Host.Answers[nameof(IEmberHost.HasVideo)] = isReady;
        Show(page => page.VideoOffer("items/coin", "Win_VideoGift", "main"));
        Game.Frames(4);

        Assert.Equal((isReady, !isReady), (Game.Sees("Free"), Game.Sees("Spinner")));
    }

    [Fact]
    public void TheNoVideoHintRemovesItself()
    {
        UINoVideoHint hint = Scenes.Active.Root.AddChild(UINoVideoHint.Create());
        hint.Show();
        // The two waits enclose the hint's lifetime: it is still counted after 1.6 seconds, and
        // destroyed and no longer counted after 1.7.
        Game.Wait(1.6f);
        Assert.Equal(1, UINoVideoHint.s_showingCount);
        Game.Wait(0.1f);
        Assert.Equal((0, true), (UINoVideoHint.s_showingCount, hint.IsDestroyed));
    }

    [Fact]
    public void TheAddedNumberShowsJustAboveItsCanvasAndThenHides()
    {
        Page.Get<Canvas>().SortingOrder = 7;
        NumberAddedInfoEffect effect = Page.AddChild(NumberAddedInfoEffect.Create());
        effect.ShowInfo(30, forceSortingOrder: 0);
        Game.Until("+ 30");
        // The order is that of the surrounding canvas plus one, 7 + 1. The forced order of 0 does
        // not replace it.
        Assert.Equal(8, effect.Node.Get<DrawGroup>().SortingOrder);
        Game.Until(() => !effect.Node.FindBelow<Label>()!.Node.ActiveSelf, seconds: 1);
    }

    [Fact]
    public void TheClockRunsBackFiftyMinutesInASecond()
    {
        Game.SetDate(new DateTime(2026, 1, 1, 12, 0, 0));
        var clock = Spawn(
            new DecorationNS.Clock { m_minuteTransform = new Node("Minute"), m_hourTransform = new Node("Hour") });
        Game.Wait(1);

        // At ten past eleven the minute hand stands 30 degrees above three o'clock, and the hour hand 115.
        Assert.Equal(30, clock.m_minuteTransform!.LocalRotation % 360, tolerance: 0.6f);
        // Eleven o'clock lies at 120 degrees, and ten minutes carry the hour hand another 5
        // clockwise. The remainder drops whole turns, so only the final direction counts.
        Assert.Equal(115, clock.m_hourTransform!.LocalRotation % 360, tolerance: 0.6f);
    }

    [Fact]
    public void ANestedCanvasAndGroupFollowTheirCanvasOrder()
    {
        Canvas inner = Show(page => page.Add(new CanvasSortingOrder { m_orderOffset = 2 }).Node.Add<Canvas>());
        DrawGroup group =
            Show(page => page.Add(new CanvasSortingLayerOffset { m_orderOffset = -1 }).Node.Add<DrawGroup>());
        Game.Frames();
        // The order changes after both components have had a frame to apply their offsets, so they
        // must follow later changes too: 10 + 2 and 10 - 1.
        Page.Get<Canvas>().SortingOrder = 10;
        Game.Frames();

        Assert.Equal((12, 9), (inner.SortingOrder, group.SortingOrder));
    }

    [Fact]
    public void EachPhysicsLayerThatTheGameNamesHasANumberOfItsOwn()
    {
        int[] numbers = [.. typeof(GameObjectLayer).GetFields().Where(field => field.FieldType == typeof(int))
            .Select(field => (int)field.GetValue(null)!)];

        // Reflection picks up a newly added layer by itself, so this count has to be raised along
        // with it.
        Assert.Equal(19, numbers.Length);
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
    }

    [Fact]
    public void AScreenStillShowsItsCameraAndFadesAway()
    {
        Camera camera = Spawn(new Camera { Background = Color.Hex(0x00ff00) });
        // A second camera shares the scene, so the green pixel below shows that the still comes
        // from the camera passed in.
        Spawn(new Camera { Depth = 1 });
        (ScreenTransitionSystem transition, WorldSprite still) =
            (Spawn<ScreenTransitionSystem>(), Spawn<WorldSprite>());
        // Nothing has been saved yet, so this first setup must leave the sprite off; the same call
        // after SaveScreen turns it on.
        transition.SetupRenderer(camera, still);
        Assert.False(still.Enabled);

        transition.SaveScreen(camera);
        transition.SetupRenderer(camera, still);
        using var surface = new RasterSurface(8, 8);
        surface.DrawSprite(still.Sprite!);
        Assert.Equal((true, 0x00ff00u), (still.Enabled, surface.PixelAt(4, 4).Rgb));

        transition.FadeOutScreen(still);
        Game.Wait(0.3f);
        Assert.False(still.Enabled);
    }
}

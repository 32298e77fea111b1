/*
 * Feeds pointer, wheel, key and text input to a fresh engine and checks how controls answer: by
 * the trace their events write, by polling Input, or by reading the control's state. The
 * constructor makes a canvas measured in screen pixels, so controls and pointer share coordinates.
 * Tests put controls on it, many through AddButton and AddList, and then play a gesture through
 * Engine. The stack tests check layout arithmetic and allocation instead, without input.
 */
namespace Morva.Tests;

public sealed class InputTests : EngineTest
{
    private static readonly Vector2 s_middle = new(200, 400);

    private readonly Node m_canvas;

    public InputTests() => m_canvas = PixelCanvas();

    [Fact]
    public void AClickShorterThanAFrameClicksAndIsSeenByThoseWhoPoll()
    {
        AddButton(m_canvas).At(s_middle);
        // Press and release are both queued before the one frame runs. That frame must still
        // report the button as held, and the next one lets it go.
        Input.PostMove(s_middle);
        Input.PostButton(MouseButton.Left, down: true);
        Input.PostButton(MouseButton.Left, down: false);
        Engine.Frames();
        AssertTrace("click");
        Assert.True(Input.IsHeld(MouseButton.Left));
        Engine.Frames();
        Assert.False(Input.IsHeld(MouseButton.Left));
    }

    [Theory]
    [InlineData(0, true, true, "cover")]
    [InlineData(1, false, true, "click")]
    [InlineData(1, true, false, null)]
    public void AGroupsAlphaAndItsBlockingAreIndependent(float alpha, bool blocks, bool interactable, string? answer)
    {
        // The second button lies right over the first, on a canvas of higher order. At alpha 0 the
        // cover still clicks, a group that does not block lets the click through, and one that
        // blocks without being interactable swallows it. SingleOrDefault also fails the test if
        // both buttons answer.
        AddButton(m_canvas).At(s_middle);
        var group = new FadeGroup { Alpha = alpha, BlocksPointer = blocks, Interactable = interactable };
        AddButton(PixelCanvas(order: 1).AddNode(group).Node, "cover").At(s_middle);
        Engine.Click(s_middle);
        Assert.Equal(answer, Trace.SingleOrDefault());
    }

    [Fact]
    public void APressIsCapturedDragsOnceAFrameAndEndsAfterTheFocusHook()
    {
        PointerTrigger trigger = m_canvas.AddNode(new PointerTrigger()).Sized(50, 50).At(s_middle);
        trigger.Node.Add(new Probe(Trace, "a"));
        trigger.Dragged += pointer => Trace.Add($"drag {pointer.Position.X}");
        trigger.Up += _ => Trace.Add("up");
        trigger.Clicked += _ => Trace.Add("click");
        Engine.Press(s_middle);
        Engine.Press(s_middle, MouseButton.Right);
        Assert.Equal(2, Input.TouchCount);
        Engine.Release(MouseButton.Right);
        Trace.Clear();

        // The trigger spans x 175 to 225, so both moves are outside it and reach it by capture.
        // They share a frame and give one drag, at the last position. Losing focus ends the press,
        // so the later release adds neither a second "up" nor a click.
        Input.PostMove(new Vector2(300, 400));
        Engine.Move(new Vector2(500, 400));
        Runtime.RaiseFocus(false);
        Engine.Release();
        AssertTrace("drag 500", "a focus False", "up");
    }

    [Fact]
    public void DraggingAButtonInAListScrollsAndGlidesWithoutAClick()
    {
        ScrollView list = AddList();
        AddButton(list.Content).Stretched();
        Engine.Drag(s_middle, s_middle + new Vector2(0, 100));
        // The content is 2400 high in a view of 400, which leaves 2000 to scroll: a drag of 100
        // moves 0.05, from 1 to about 0.95. The glide must then add more than that again.
        float released = list.VerticalPosition;
        Engine.Wait(3);
        Assert.InRange(released, 0.9f, 0.97f);
        Assert.True(list.VerticalPosition < released - 0.05f);
        Assert.Equal(Vector2.Zero, list.Velocity);
        AssertTrace();
    }

    [Fact]
    public void AListSpringsBackFromItsEndAndTakesTheWheel()
    {
        ScrollView list = AddList();
        // The list already stands at 1, so a downward drag pulls it past its end.
        Engine.Drag(s_middle, s_middle - new Vector2(0, 100));
        Assert.True(list.VerticalPosition > 1);
        Engine.Wait(2);
        Assert.Equal(1, list.VerticalPosition, tolerance: 0.001f);
        Engine.Wheel(s_middle, -1000);
        Engine.Wait(2);
        Assert.Equal(0, list.VerticalPosition, tolerance: 0.001f);
    }

    [Fact]
    public void TheWheelTurnsAListAlsoOverAControlThatTakesDrags()
    {
        ScrollView list = AddList();
        list.Content.AddNode(new PointerTrigger()).Stretched().Dragged += _ => Trace.Add("drag");
        Engine.Wheel(s_middle, -1);
        Engine.Wait(1);
        Assert.True(list.VerticalPosition < 1);
    }

    [Fact]
    public void AClickOnTheBarsBesideThePictureReachesNothing()
    {
        // The button spans x -70 to 30, so both clicks fall within its bounds, but the first is
        // left of the screen's edge at 0.
        AddButton(m_canvas).At(-20, 400);
        Engine.Click(new Vector2(-20, 400));
        AssertTrace();
        Engine.Click(new Vector2(20, 400));
        AssertTrace("click");
    }

    [Fact]
    public void ATakenEscapeIsHiddenFromPollersUntilItsRelease()
    {
        // The taker removes itself when called, so it takes the first press and leaves the second
        // to the pollers.
        Input.EscapeTaker = () => Input.EscapeTaker = null;
        Engine.Key(Keys.Escape, down: true);
        Assert.False(Input.IsHeld(Keys.Escape));
        Engine.Key(Keys.Escape, down: false);
        Assert.False(Input.WasReleased(Keys.Escape));
        Engine.Key(Keys.Escape, down: true);
        Assert.True(Input.IsHeld(Keys.Escape));
    }

    [Fact]
    public void ATextInputEditsAtItsCaretAndPastes()
    {
        Node field = new Node("Field").Sized(300, 60).At(s_middle);
        TextInput input = field.Add(
            new TextInput { Label = field.AddNode(new Label { Align = Anchor.Left }).Stretched(), Text = "old" });
        input.Submitted += Trace.Add;
        m_canvas.AddChild(field);
        Input.ReadClipboard = () => "ow\n";
        Engine.Click("Field");
        // Typing replaces "old". Left and Backspace then cut the x out of "meadxs", and the paste
        // goes in before the s, without its line break. Enter submits and ends the editing, so the
        // last typing changes nothing.
        Engine.Type("meadxs");
        Engine.Key(Keys.Left);
        Engine.Key(Keys.Backspace);
        Engine.Key(Keys.LeftControl, down: true);
        Engine.Key(Keys.V);
        Engine.Key(Keys.Enter);
        Engine.Type("unheard");
        AssertTrace("meadows");
        Assert.Equal("meadows", input.Text);
    }

    [Fact]
    public void ADropdownListsItsOptionsAndTakesOne()
    {
        Dropdown dropdown = m_canvas.AddNode(new Dropdown { Row = Row }).Sized(200, 60).At(s_middle);
        dropdown.Caption = dropdown.Node.AddNode(new Label());
        dropdown.SetOptions(["First", "Second"]);
        Engine.Click("First");
        Engine.Click("Second");
        Assert.Equal(1, dropdown.Index);
        Assert.Equal(["Second"], Engine.Texts);

        // AddNode gives back the label on its new child node, so Parent leads back to the row,
        // which gets the button.
        static Button Row() => new Node("Row").AddNode(new Label()).Node.Parent!.Add<Button>();
    }

    [Fact]
    public void AStackClosesTheGapOfAHiddenChildAndFitsItself()
    {
        StackLayout stack = m_canvas.AddNode(new StackLayout { IsVertical = true, Spacing = 10, FitContent = true });
        Node[] rows = [.. Enumerable.Range(0, 3).Select(_ => stack.Node.AddChild("Row").Sized(80, 30))];
        rows[1].SetActive(false);
        Engine.Frames();
        // Two rows and one gap make 30 + 10 + 30 = 70. The rows' middles lie 35 - 15 = 20 above
        // and below the stack's centre.
        Assert.Equal((70, 20, -20), (stack.Node.Size.Y, rows[0].LocalPosition.Y, rows[2].LocalPosition.Y));
    }

    [Fact]
    public void AStackThatLaysItselfOutAgainAllocatesNothing()
    {
        StackLayout stack = m_canvas.AddNode(new StackLayout { Spacing = 10, FitContent = true });
        Node[] rows = [.. Enumerable.Range(0, 3).Select(_ => stack.Node.AddChild("Row").Sized(80, 30))];
        // A first pass before the counter is read keeps one-time allocations out of the
        // measurement.
        stack.Arrange();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int width = 81; width <= 90; width++)
        {
            rows[0].Sized(width, 30);
            stack.Arrange();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // From middle to middle: half of the grown row, the gap, and half of the next.
        Assert.Equal((270, 45 + 10 + 40), (stack.Node.Size.X, rows[1].LocalPosition.X - rows[0].LocalPosition.X));
    }

    private Button AddButton(Node parent, string trace = "click")
    {
        Button button = parent.AddNode(new Button()).Sized(100, 100);
        button.Clicked += () => Trace.Add(trace);
        return button;
    }

    private ScrollView AddList()
    {
        Node view = m_canvas.AddChild("List").Sized(300, 400).At(s_middle);
        ScrollView list = view.Add(new ScrollView { Content = view.AddChild("Content").Sized(300, 2400) });
        // Starts at the end from which an upward drag or a negative wheel turn leads towards 0.
        list.VerticalPosition = 1;
        return list;
    }
}

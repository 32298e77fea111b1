namespace Morva.Tools;

// The mouse and the keyboard. Positions are screen pixels from the bottom left, as the engine has them.
public sealed partial class Driver
{
    // Long enough for a popup to finish opening and for its flow to start listening, as a player would find it.
    private const int kSettleFrames = 3;

    public void Move(Vector2 pixel)
    {
        Input.PostMove(pixel);
        Frames();
    }

    public void Press(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Input.PostMove(pixel);
        Input.PostButton(button, down: true);
        Frames();
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Input.PostButton(button, down: false);
        Frames();
    }

    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Press(pixel, button);
        Release(button);
    }

    /// <summary>Waits until the pointer can reach a thing and its popup has opened, then clicks it.</summary>
    public void Click(string thing) => ClickWhenReachable(() => Matches(thing), $"\"{thing}\" to be clickable");

    /// <summary>Where a click would reach a thing in this frame, if anywhere.</summary>
    public Vector2? PlaceToClick(string thing) =>
        Matches(thing).Select(found => Reach(found.Node, found.Bounds)).LastOrDefault(place => place != null);

    /// <summary>The controls that a click would reach in this frame, from back to front.</summary>
    public List<(Node Node, Vector2 Place)> ReachableControls() =>
    [
        .. from item in Display.Survey()
           where item.Source is PointerTarget
           let place = Reach(item.Source.Node, item.Bounds)
           where place != null
           select (item.Source.Node, place.Value),
    ];

    public void Click(Node node) => ClickWhenReachable(
        () => Display.Survey().Where(item => item.Source.Node.IsWithin(node)).Select(item => (node, item.Bounds)),
        $"\"{node}\" to be clickable");

    public void Click(Component component) => Click(component.Node);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    public void Wheel(Vector2 pixel, float notches)
    {
        Input.PostMove(pixel);
        Input.PostWheel(notches);
        Frames();
    }

    public void Key(Keys key)
    {
        Key(key, down: true);
        Key(key, down: false);
    }

    public void Key(Keys key, bool down)
    {
        Input.PostKey(key, down);
        Frames();
    }

    public void Type(string text)
    {
        Input.PostText(text);
        Frames();
    }

    private void ClickWhenReachable(Func<IEnumerable<(Node Node, Rect Bounds)>> candidates, string what)
    {
        Vector2 point = default;
        int steadyFrames = 0;
        Until(
            () =>
            {
                Vector2? reach = candidates()
                    .Select(found => Reach(found.Node, found.Bounds)).LastOrDefault(at => at != null);
                steadyFrames = reach == null ? 0 : steadyFrames + 1;
                point = reach ?? point;
                return steadyFrames > kSettleFrames;
            },
            what: what);
        Click(point);
    }

    /// <summary>
    /// The middle of some bounds, if a press there would land on the node, in it or on what holds it.
    /// </summary>
    private static Vector2? Reach(Node node, Rect bounds)
    {
        Vector2 point = Vector2.Clamp(bounds.Center, Vector2.One, Screen.Size - Vector2.One);
        if (Display.HitTest(point) is not { } hit || hit.FindAbove<UIPanel>()?.IsShowCompleted() == false)
        {
            return null;
        }

        PointerTarget? control = hit.FindAbove<PointerTarget>();
        bool isBackdrop = node.FindAbove<PointerTarget>() is null or ScrollView
            && node.FindAbove<Canvas>() == hit.FindAbove<Canvas>();
        bool isOwn = hit.IsWithin(node) || node.IsWithin(control?.Node ?? hit) || isBackdrop;
        return isOwn && control?.IsInteractable != false ? point : null;
    }
}

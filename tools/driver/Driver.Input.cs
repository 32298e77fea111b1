namespace Morva.Tools;

// Clicks on what is on screen, where a player could reach it.
public sealed partial class Driver
{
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

    protected override void WaitUntil(Func<bool> condition, string what) => Until(condition, what: what);

    private void ClickWhenReachable(Func<IEnumerable<(Node Node, Rect Bounds)>> candidates, string what) =>
        ClickWhenSteady(
            () => candidates().Select(found => Reach(found.Node, found.Bounds)).LastOrDefault(at => at != null), what);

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

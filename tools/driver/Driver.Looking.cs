using System.Text;

namespace Morva.Tools;

// What is on screen. A "thing" is a visible label's text, a visible object's name, or an active component's class.
public sealed partial class Driver
{
    /// <summary>The texts on screen, from back to front.</summary>
    public IEnumerable<string> Texts =>
        Display.Survey().Select(item => item.Source).OfType<Label>().Select(label => label.Text);

    public bool Sees(string thing) =>
        Matches(thing).Any() || Scenes.FindAll<Component>().Exists(component => component.GetType().Name == thing);

    public void Until(string thing) => Until(() => Sees(thing), what: $"\"{thing}\"");

    public void UntilGone(string thing) => Until(() => !Sees(thing), what: $"\"{thing}\" to go");

    /// <summary>The last active component of a class, if there is one.</summary>
    public T? Find<T>() where T : Component => Scenes.FindAll<T>().LastOrDefault();

    /// <summary>Waits for an active component of a class; for a panel, until it has opened.</summary>
    public T Until<T>() where T : Component
    {
        Until(() => Find<T>() is { } found && (found as UIPanel)?.IsShowCompleted() != false, what: typeof(T).Name);
        return Find<T>()!;
    }

    /// <summary>
    /// The open panels, and each label and control with its name and its place in pixels from the top left.
    /// </summary>
    public string Describe()
    {
        var text = new StringBuilder();
        foreach (UIPanel panel in Scenes.FindAll<UIPanel>())
        {
            text.AppendLine($"panel {panel.GetType().Name} ({panel.m_state})");
        }

        foreach ((Component source, Rect bounds) in Display.Survey())
        {
            string place = $"{source.Node.Name} at {bounds.Center.X:0} {Screen.Height - bounds.Center.Y:0}";
            if (source is Label label)
            {
                string words = label.Text.ReplaceLineEndings("\\n");
                text.AppendLine($"label \"{words}\" {place}{(label.Overflows ? " (overflows)" : "")}");
            }
            else if (source is PointerTarget)
            {
                text.AppendLine(
                    $"{source.GetType().Name} {place}{(Reach(source.Node, bounds) == null ? " (out of reach)" : "")}");
            }
        }

        return text.ToString();
    }

    // A step that waits asks for its matches in each frame, and the list is kept between them; a step takes its matches
    // whole before it asks again.
    private static readonly List<OnScreen> s_onScreen = [];

    private static IEnumerable<(Node Node, Rect Bounds)> Matches(string thing)
    {
        foreach ((Component source, Rect bounds) in Display.Survey(s_onScreen))
        {
            Node? node = source.Node;
            while (node != null && !IsCalled(node, thing))
            {
                node = node.Parent;
            }

            if (node != null || (source as Label)?.Text == thing)
            {
                yield return (node ?? source.Node, bounds);
            }
        }
    }

    // Asked of every node under every item on screen in each frame that a step waits, so it makes no garbage: the
    // driver's garbage would bring on collections in the very frames that the benchmark counts.
    private static bool IsCalled(Node node, string thing)
    {
        if (node.Name == thing)
        {
            return true;
        }

        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType().Name == thing)
            {
                return true;
            }
        }

        return false;
    }
}

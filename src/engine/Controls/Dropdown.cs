/*
 * Holds the options and a chosen index, and builds the open list as a temporary node tree. Choose
 * sets index and caption and closes the list, whether SetOptions, a row or outside code calls it.
 * Activate makes the list anew on each click, and Close destroys it.
 */
namespace Morva.Engine;

/// <summary>A button that shows the chosen option, and on a click lists all of them below itself.</summary>
public sealed class Dropdown : Button
{
    private const int kListOrder = 30000;

    private string[] m_options = [];
    private Node? m_list;

    public event Action<int>? Changed;

    public Label Caption { get; set; } = null!;

    /// <summary>Builds one row of the list: a button with a label below it. It is given the drop-down's size.</summary>
    public Template<Button> Row { get; set; } = null!;

    public int Index { get; private set; }

    public void SetOptions(IEnumerable<string> options)
    {
        m_options = [.. options];
        // Fits the old index to the new options; Changed stays silent if the number survives, even
        // when its text differs.
        Choose(Index);
    }

    public void Choose(int index)
    {
        int previous = Index;
        // With 3 options, 7 becomes 2; with none, the index is 0 and the caption empty.
        Index = Math.Clamp(index, 0, Math.Max(m_options.Length - 1, 0));
        Caption.Text = m_options.ElementAtOrDefault(Index) ?? "";
        Close();
        if (Index != previous)
        {
            Changed?.Invoke(Index);
        }
    }

    protected override void Activate()
    {
        // Clicked handlers run first, so options they set are in the list built below.
        base.Activate();
        Close();
        var canvas = new Canvas
        {
            Mode = CanvasMode.World,
            SortingLayer = SortingLayers.Front,
            SortingOrder = kListOrder,
        };
        m_list = new Node("Options").Add(canvas).Node;
        m_list.AddNode(new Button(), "Outside")
            .Sized(4 * Canvas.ReferenceSize.Y, 4 * Canvas.ReferenceSize.Y).Clicked += Close;
        foreach ((int index, string option) in m_options.Index())
        {
            // At height 40, option 0 sits at -40 and option 2 at -120.
            Button row = Row.Spawn(m_list).Sized(Node.Size.X, Node.Size.Y).At(0, -(index + 1) * Node.Size.Y);
            row.Node.FindBelow<Label>()?.Text = option;
            row.Clicked += () => Choose(index);
        }

        Node.AddChild(m_list);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void Close()
    {
        m_list?.Destroy();
        m_list = null;
    }
}

/*
 * Routes a painted cell to the brush in hand. Create puts each brush on a child node and the
 * manager on the parent; OnStart collects them from there and gives them the scene and the shared
 * context. The setters change that context, so a brush sees a new colour or bubble at its next
 * Paint.
 */
using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>Holds the brushes, what they are loaded with, and which of them is in hand.</summary>
public sealed class BubbleBrushManager : Component
{
    private List<BubbleBrush> m_bubbleBrushList = [];
    private BubbleBrush? m_currentBrush;
    private BubbleEditorScene m_editor;

    public BubbleBrushContext m_context { get; } = new();

    public static BubbleBrushManager Create()
    {
        var node = new Node("Brushes");
        node.AddNode(new BubbleBrushPaint());
        node.AddNode(new BubbleBrushDelete());
        node.AddNode(new BubbleBrushCopy());
        node.AddNode(new BubbleBrushRotation());
        node.AddNode(new BubbleBrushPrimaryColor());
        node.AddNode(new BubbleBrushSecondColor());
        return node.Add<BubbleBrushManager>();
    }

    public BrushName GetCurrentBrushName() => m_currentBrush?.m_brushName ?? BrushName.None;

    public BubbleBrush? GetBrush(BrushName name) => m_bubbleBrushList.Find(brush => brush.m_brushName == name);

    public void SetBrush(BrushName name)
    {
        // A name that no brush has, such as None or Select, gives null and so empties the hand, as
        // does any name before OnStart has filled the list.
        BubbleBrush? brush = GetBrush(name);
        if (brush != m_currentBrush)
        {
            m_currentBrush?.OnDeselected();
            m_currentBrush = brush;
            brush?.OnSelected();
        }
    }

    public void SetBubbleDef(BubbleDef def)
    {
        BubbleDefBuilder.Build(def);
        (m_context.def, m_context.attribModify) = (def, null);
        Log.Info($"SetContext to bubble: {def.prefabType}");
    }

    /// <summary>
    /// The bubble must be cleared, because the paint brush looks at it first and would never reach
    /// the property.
    /// </summary>
    public void SetPropertyModify(BubblePropertyModify modify) =>
        (m_context.def, m_context.attribModify) = (null, modify);

    public void SetColor(int index) => m_context.colorIndex = index;

    public void Paint(Cell cell)
    {
        if (m_currentBrush != null)
        {
            Log.Info($"Paint to {cell} with {m_currentBrush.m_brushName}");
            m_currentBrush.Paint(cell);
        }
    }

    protected override void OnStart()
    {
        m_editor = Node.FindAbove<BubbleEditorScene>()!;
        m_bubbleBrushList = Node.FindAllBelow<BubbleBrush>();
        m_bubbleBrushList.ForEach(brush => brush.Init(m_editor, this));
    }
}

namespace Morva.BubbleEditorNS.CommandNS;

/// <summary>The history of edits. No brush records one, so the editor has no undo.</summary>
public sealed class CommandSystem : Component
{
    public readonly List<BaseCommand> m_commands = [];

    public BubbleEditorScene m_editor { get; private set; }

    protected override void OnStart() => m_editor = Node.FindAbove<BubbleEditorScene>()!;
}

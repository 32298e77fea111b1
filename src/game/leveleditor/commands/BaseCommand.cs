namespace Morva.BubbleEditorNS.CommandNS;

/// <summary>An edit that could be taken back.</summary>
public class BaseCommand
{
    public virtual void Undo() { }

    public virtual void Redo() { }
}

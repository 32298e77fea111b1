namespace Morva.BubbleEditorNS;

/// <summary>Ignores the pointer: the board's input arrives through <see cref="EditorBoardScroll"/>.</summary>
public sealed class BoardInput : Component
{
    public void OnClick(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer) { }

    public void EnableInput(bool enable) { }

    public void Cancel() { }
}

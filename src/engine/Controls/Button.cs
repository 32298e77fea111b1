namespace Morva.Engine;

/// <summary>Answers a click of the left button. How it looks when pressed is up to whoever listens.</summary>
public class Button : PointerTarget
{
    public event Action? Clicked;

    /// <summary>Raised when <see cref="IsPressed"/> or <see cref="Interactable"/> changes.</summary>
    public event Action? StateChanged;

    public bool IsPressed { get; private set => Change(ref field, value); }

    public override bool Interactable { get; set => Change(ref field, value); } = true;

    protected internal override void OnPointerDown(PointerEvent pointer) =>
        IsPressed |= pointer.Button == MouseButton.Left && IsInteractable;

    protected internal override void OnPointerUp(PointerEvent pointer) =>
        IsPressed &= pointer.Button != MouseButton.Left;

    protected internal override void OnClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left && IsInteractable)
        {
            Activate();
        }
    }

    protected virtual void Activate() => Clicked?.Invoke();

    protected override void OnDisable() => IsPressed = false;

    private void Change(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            StateChanged?.Invoke();
        }
    }
}

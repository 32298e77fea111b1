namespace Morva.Engine;

/// <summary>
/// The mouse and the keyboard. A window or a script posts events, which take effect in the next frame.
/// </summary>
public static class Input
{
    private static readonly Queue<Posted> s_posted = [];
    private static readonly PointerRouter s_router = new();
    private static Switches s_keys;
    private static Switches s_buttons;
    private static Switches s_takenKeys;

    private enum Kind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    /// <summary>While set, Escape goes here, and those who poll see neither that press nor its release.</summary>
    public static Action? EscapeTaker { get; set; }

    public static Func<string> ReadClipboard { get; set; } = () => "";

    public static Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The left and right buttons each count as a finger.</summary>
    public static int TouchCount => (IsHeld(MouseButton.Left) ? 1 : 0) + (IsHeld(MouseButton.Right) ? 1 : 0);

    /// <summary>Whether any key or mouse button is down.</summary>
    public static bool IsAnyHeld => (s_buttons.Held | s_buttons.Pressed | s_keys.Held | s_keys.Pressed) != 0;

    /// <summary>How far the wheel turned in this frame, in notches away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Also true in the frame of a click that was shorter than a frame.</summary>
    public static bool IsHeld(MouseButton button) => Switches.Has(s_buttons.Held | s_buttons.Pressed, (int)button);

    public static bool IsHeld(Keys key) => Switches.Has(s_keys.Held | s_keys.Pressed, (int)key);

    public static bool WasReleased(Keys key) => Switches.Has(s_keys.Released, (int)key);

    public static void PostMove(Vector2 position) => s_posted.Enqueue(new Posted(Kind.Move, Position: position));

    public static void PostButton(MouseButton button, bool down) =>
        s_posted.Enqueue(new Posted(Kind.Button, (int)button, down));

    public static void PostWheel(float notches) =>
        s_posted.Enqueue(new Posted(Kind.Wheel, Position: new Vector2(0, notches)));

    /// <summary>A key that repeats posts "down" again; only text inputs notice.</summary>
    public static void PostKey(Keys key, bool down) => s_posted.Enqueue(new Posted(Kind.Key, (int)key, down));

    public static void PostText(string text) => s_posted.Enqueue(new Posted(Kind.Text, Text: text));

    internal static void Update()
    {
        s_keys.BeginFrame();
        s_buttons.BeginFrame();
        Wheel = 0;
        s_router.BeginFrame();
        while (s_posted.TryDequeue(out Posted posted))
        {
            try
            {
                Apply(posted);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        s_router.Drag(PointerPosition);
    }

    /// <summary>Lets go of everything without a click, since the window will not hear the real releases.</summary>
    internal static void ReleaseAll()
    {
        s_posted.Clear();
        s_keys = s_buttons = s_takenKeys = default;
        s_router.Cancel();
    }

    private static void Apply(Posted posted)
    {
        switch (posted.Kind)
        {
            case Kind.Move:
                PointerPosition = posted.Position;
                break;
            case Kind.Button when s_buttons.Set(posted.Code, posted.IsDown):
                s_router.Button((MouseButton)posted.Code, posted.IsDown, PointerPosition);
                break;
            case Kind.Wheel:
                Wheel += posted.Position.Y;
                PointerRouter.Wheel(posted.Position.Y, PointerPosition);
                break;
            case Kind.Key:
                ApplyKey((Keys)posted.Code, posted.IsDown);
                break;
            case Kind.Text:
                TextInput.Focused?.Insert(posted.Text);
                break;
        }
    }

    private static void ApplyKey(Keys key, bool isDown)
    {
        bool isTaken = Switches.Has(s_takenKeys.Held, (int)key);
        if (isTaken || (isDown && key == Keys.Escape && EscapeTaker != null && !IsHeld(key)))
        {
            if (s_takenKeys.Set((int)key, isDown) && isDown)
            {
                EscapeTaker?.Invoke();
            }

            return;
        }

        s_keys.Set((int)key, isDown);
        if (isDown)
        {
            TextInput.Focused?.PressKey(key);
        }
    }

    private readonly record struct Posted(
        Kind Kind, int Code = 0, bool IsDown = false, Vector2 Position = default, string Text = "");

    /// <summary>A set of keys or buttons, one bit each.</summary>
    private struct Switches
    {
        public int Held, Pressed, Released;

        public static bool Has(int bits, int index) => (bits >> index & 1) != 0;

        public void BeginFrame() => Pressed = Released = 0;

        /// <summary>Answers whether that was a change.</summary>
        public bool Set(int index, bool isDown)
        {
            if (Has(Held, index) == isDown)
            {
                return false;
            }

            Held ^= 1 << index;
            (isDown ? ref Pressed : ref Released) |= 1 << index;
            return true;
        }
    }
}

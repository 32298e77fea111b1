namespace Morva.Tools;

/// <summary>
/// The mouse and the keyboard, posted as a window posts them, each followed by a frame. Positions are screen pixels
/// from the bottom left, as the engine has them. The engine's tests share this file with the driver.
/// </summary>
public abstract class SimulatedInput
{
    // Long enough for a popup to finish opening and for its flow to start listening, as a player would find it.
    private const int kSettleFrames = 3;

    public abstract void Frames(int count = 1);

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

    /// <summary>Runs frames until a condition holds, and fails with what it waited for if it never does.</summary>
    protected abstract void WaitUntil(Func<bool> condition, string what);

    /// <summary>Waits until a press would reach something for some frames in a row, and clicks it there.</summary>
    protected void ClickWhenSteady(Func<Vector2?> reach, string what)
    {
        Vector2 point = default;
        int steadyFrames = 0;
        WaitUntil(
            () =>
            {
                Vector2? place = reach();
                steadyFrames = place == null ? 0 : steadyFrames + 1;
                point = place ?? point;
                return steadyFrames > kSettleFrames;
            },
            what);
        Click(point);
    }
}

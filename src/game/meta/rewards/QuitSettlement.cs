namespace Morva;

/// <summary>
/// What must still happen if the player quits right now. A reward is taken in one frame and credited seconds later,
/// after its presentation; whoever leaves such a gap adds the missing step here and removes it once it has happened.
/// </summary>
public static class QuitSettlement
{
    private static readonly List<Action> s_steps = [];

    public static void Add(Action step) => s_steps.Add(step);

    public static void Remove(Action step) => s_steps.Remove(step);

    /// <summary>
    /// Takes every open step once, oldest first, each whatever its neighbours do: one that throws is logged and loses
    /// nothing of the others. Returns whether there was any.
    /// </summary>
    public static bool Run()
    {
        Action[] steps = [.. s_steps];
        s_steps.Clear();
        foreach (var step in steps)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        return steps.Length > 0;
    }
}

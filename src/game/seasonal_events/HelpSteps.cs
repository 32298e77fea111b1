namespace Morva;

/// <summary>The lines of an event's help page.</summary>
internal static class HelpSteps
{
    /// <summary>A picture with a sentence beside it, in a hollow of the paper.</summary>
    public static void HelpStep(this Node parent, string art, Words words)
    {
        Node step = parent.Well(height: 220);
        step.Picture(art).Sized(180, 170).Pinned(Anchor.Left, 124);
        step.Text(words, TextStyles.Body, step.Size.X - 276, 190).Aligned(Anchor.Left).At(106, 0);
    }
}

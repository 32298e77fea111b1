using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// A piece of text in one font that is never broken. Its scale and width are relative to the label's size.
/// </summary>
internal sealed record TextRun(string Text, SKFont Font, float Scale, bool MayBreakBefore)
{
    public float Width { get; } = Text == "\n" ? 0 : Font.MeasureText(Text) / Fonts.kNominalSize * Scale;

    public bool IsSpace => Text == " ";
}

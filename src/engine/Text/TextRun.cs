using SkiaSharp;

namespace Morva.Engine;

/// <summary>
/// A piece of text in one font that is never broken, as a stretch of its <see cref="TextRuns"/>' letters. Its scale
/// and width are relative to the label's size.
/// </summary>
internal readonly record struct TextRun(
    int Start, int Length, SKFont Font, float Scale, bool MayBreakBefore, float Width);

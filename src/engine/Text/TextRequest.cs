namespace Morva.Engine;

/// <summary>Everything that decides how a text is laid out. A side of the box that is 0 sets no limit.</summary>
internal readonly record struct TextRequest(
    Letters Text, TextStyle Style, Vector2 Box, float AlignX, bool Wrap, float SmallestScale, bool HasTags,
    string Language);

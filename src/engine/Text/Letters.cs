namespace Morva.Engine;

/// <summary>
/// The letters of a text, which may lie in a string or in a stretch of a buffer. Two are equal when their letters are,
/// wherever they lie.
/// </summary>
internal readonly struct Letters(ReadOnlyMemory<char> letters) : IEquatable<Letters>
{
    public ReadOnlySpan<char> Span => letters.Span;

    public static implicit operator Letters(string text) => new(text.AsMemory());

    public bool Equals(Letters other) => Span.SequenceEqual(other.Span);

    public override bool Equals(object? obj) => obj is Letters other && Equals(other);

    public override int GetHashCode() => string.GetHashCode(Span);

    public override string ToString() => new(Span);
}

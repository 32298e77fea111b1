namespace Morva;

/// <summary>
/// What a label says. A plain string converts to a term of content/text, which follows the language; the default
/// value says nothing, for a label that its screen fills in.
/// </summary>
public readonly record struct Words(string? Text, bool IsTerm, object[]? Arguments = null)
{
    public static implicit operator Words(string term) => new(term, IsTerm: term.Length > 0);

    /// <summary>Text that is the same in every language, such as a number or a name.</summary>
    public static Words Plain(string text) => new(text, IsTerm: false);

    /// <summary>A term with "{0}" places in it.</summary>
    public static Words Format(string term, params object[] arguments) => new(term, IsTerm: true, arguments);

    /// <summary>The text in the current language.</summary>
    public override string ToString()
    {
        string text = IsTerm ? LanguageManager.GetTr(Text!) : Text ?? "";
        return Arguments == null ? text : string.Format(text, Arguments);
    }
}

namespace Morva.Tests;

/// <summary>The faces that ship hold every letter of the game's own texts, with the system's faces out of reach.</summary>
public sealed class TextFaceTests
{
    [Fact]
    public void TheGamesOwnFacesDrawEveryTextInTheFormsOfItsLanguage()
    {
        string lacking = string.Join('\n',
            from text in TextLetters.Texts()
            from rune in text.Text.EnumerateRunes()
            where !Fonts.CanDraw(rune.Value, text.Language)
            group TextLetters.Show(rune.Value) by text.Language into letters
            select $"The face of {letters.Key} lacks {string.Join(", ", letters.Distinct())}.");

        Assert.True(lacking == "", $"{lacking}\n./tool.sh fonts cuts the faces anew.");
    }
}

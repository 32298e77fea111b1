/*
 * Checks which face is chosen for a letter in a given language, and that labels are drawn
 * accordingly. Some tests ask Fonts directly; the others draw labels through PictureOf and compare
 * the pictures, where equal means that they look the same. The constructor adds the camera that
 * those pictures need.
 */
using SkiaSharp;

namespace Morva.Tests;

/// <summary>The game draws its texts with its own faces, in the forms of their language, whatever the system has.</summary>
public sealed class FaceTests : EngineTest
{
    // Armenian, which the interface face lacks and the system's usual faces have.
    private const string kForeign = "Բարև";

    public FaceTests() => Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Black });

    /// <summary>
    /// The last case shows the fallback: the Japanese face is not used for a Korean letter, so the
    /// Korean one serves. English has no such face of its own, so its letters come from whichever
    /// has them.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", '中', "SC")]
    [InlineData("zh-TW", '中', "TC")]
    [InlineData("ja", '中', "JP")]
    [InlineData("ko", '한', "KR")]
    [InlineData("en", '中', "SC")]
    [InlineData("ru", '한', "KR")]
    [InlineData("ja", '한', "KR")]
    public void ALetterComesFromTheFaceOfItsLanguageElseFromAnotherOfTheGames(
        string language, char letter, string region)
    {
        SKFont font = Fonts.FontFor(letter, isHeavy: false, language, mayUseSystem: false);

        Assert.Equal($"Noto Sans CJK {region}", font.Typeface.FamilyName);
        Assert.True(Fonts.CanDraw(letter));
    }

    [Fact]
    public void ALanguageWithAFaceOfItsOwnDrawsOnlyInItsOwnForms()
    {
        Assert.True(Fonts.CanDraw('한', "ko") && Fonts.CanDraw('한') && Fonts.CanDraw('a', "ko"));
        // Stricter than FontFor, which would fall back to another face: Taiwan's has no Korean
        // letters, so the answer is no. English has no face of its own to be held to, so the faces
        // of the game all count.
        Assert.False(Fonts.CanDraw('한', "zh-TW"));
        Assert.True(Fonts.CanDraw('한', "en"));
    }

    [Fact]
    public void TheGamesOwnTextsNeverTakeALetterFromTheSystem()
    {
        int letter = kForeign[0];
        // Without such a face on the system the test would prove nothing, so it fails here with
        // the reason.
        Assert.True(SKFontManager.Default.MatchCharacter(letter) != null, "The system has no face with Armenian.");

        Assert.False(Fonts.CanDraw(letter));
        Assert.True(Fonts.IsInterfaceFace(Fonts.FontFor(letter, isHeavy: false, "en", mayUseSystem: false)));
        string box = PictureOf(new Label { Text = kForeign });
        // Without tags the text counts as typed by someone, and may take its letters from the
        // system.
        string typed = PictureOf(new Label { Text = kForeign, HasTags = false });
        Assert.NotEqual(box, typed);
        // Four code points for private use, as many as kForeign has letters, so both labels show
        // four boxes for missing letters.
        Assert.Equal(box, PictureOf(new Label { Text = "\U0010FFFD\U0010FFFD\U0010FFFD\U0010FFFD" }));
    }

    [Fact]
    public void ALabelOfItsOwnLanguageTakesTheFormsOfThatLanguage()
    {
        // Two of these three letters are written otherwise in Japan than in Taiwan.
        const string kJapanese = "日本語";
        var taiwan = new FontFace("zh-TW");
        FontFace.Interface.Fallback = taiwan;
        string inTaiwan = PictureOf(new Label { Text = kJapanese });
        // Drawn while the fallback is still Taiwan's, so only the label's own language can bring
        // the Japanese forms.
        string ownForms = PictureOf(new Label { Text = kJapanese, Language = "ja" });
        FontFace.Interface.Fallback = new FontFace("ja");
        string inJapan = PictureOf(new Label { Text = kJapanese });

        Assert.NotEqual(inTaiwan, inJapan);
        Assert.Equal(inJapan, ownForms);
    }

    private static string PictureOf(Label label)
    {
        Node pixels = PixelCanvas();
        pixels.AddNode(label).Node.Sized(200, 60).At(Screen.Width / 2f, Screen.Height / 2f);
        label.Style = new TextStyle(40, Color.White);
        string picture = Picture();
        // Hides this label, so that the next picture shows only its own.
        pixels.SetActive(false);
        return picture;
    }
}

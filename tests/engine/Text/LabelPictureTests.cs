namespace Morva.Tests;

/// <summary>Labels share their layouts and images, which must never show one label's text on another.</summary>
public sealed class LabelPictureTests : EngineTest
{
    private static readonly TextStyle s_white = new TextStyle(40, Color.White).Outlined(Color.Black);

    public LabelPictureTests() => Root.AddNode(new Camera { HalfHeight = Screen.Height / 2f, Background = Color.Black });

    public static TheoryData<string, Action<Label>> Changes => new()
    {
        { "text", label => label.Text = "21" },
        { "colour", label => label.Style = s_white with { Color = Color.Hex(0xff0000) } },
        { "size", label => label.Style = s_white.Sized(52) },
        { "outline", label => label.Style = s_white.Outlined(Color.Hex(0x0000ff), outline: 0.2f) },
        { "box", label => label.Node.Sized(30, 60) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedLabelLooksLikeANewLabelWithTheSameText(string change, Action<Label> apply)
    {
        Label changed = NewLabel("12");
        string before = Picture();
        apply(changed);
        string after = Picture();

        changed.Node.SetActive(false);
        Label fresh = NewLabel("12");
        apply(fresh);
        Assert.NotEqual(before, after);
        Assert.True(after == Picture(), $"A label whose {change} changed looks unlike a new one.");
    }

    [Fact]
    public void ALabelKeepsItsTextWhenItsLayoutIsTakenForOthers()
    {
        Label label = NewLabel("7");
        string seven = Picture();

        // Many more texts than are kept, so that the layout of the label's text is laid out anew for another.
        for (int number = 0; number < 5000; number++)
        {
            label.Measure($"{number} bubbles");
        }

        Assert.Equal(seven, Picture());
        label.Text = "8";
        Assert.NotEqual(seven, Picture());
        label.Text = "7";
        Assert.Equal(seven, Picture());
    }

    [Fact]
    public void ALabelKeepsItsTextWhenItsFreedImageServesAnother()
    {
        Label label = NewLabel("7");
        string seven = Picture();

        // The image of "7" goes unused long enough to be freed, and what held it then holds the image of "9".
        label.Text = "8";
        Picture();
        Picture();
        Sprite.ReleaseUnused();
        label.Text = "9";
        string nine = Picture();

        Assert.NotEqual(seven, nine);
        label.Text = "7";
        Assert.Equal(seven, Picture());
        label.Text = "9";
        Assert.Equal(nine, Picture());
    }

    [Theory]
    [InlineData("Level <b>12</b>")]
    [InlineData("<size=150%>泡</size>泡 é")]
    [InlineData("a\ud800b")]
    public void TextWithTagsOrOtherScriptsLooksTheSameAfterOthersTookItsLayout(string text)
    {
        Label label = NewLabel(text);
        string first = Picture();
        for (int number = 0; number < 5000; number++)
        {
            label.Measure($"{number}");
        }

        label.Text = "";
        Assert.NotEqual(first, Picture());
        label.Text = text;
        Assert.Equal(first, Picture());
    }

    [Theory]
    [InlineData("12:34:56")]
    [InlineData("Level <b>12</b>")]
    [InlineData("<size=150%>泡</size>泡 é")]
    public void ALabelGivenItsLettersLooksAsOneGivenTheSameString(string text)
    {
        // The label lays out its texts first, the second of the same length written over the first's letters.
        string eights = new('8', text.Length);
        Label label = NewLabel("");
        label.SetText(text);
        string written = Picture();
        label.SetText(eights);
        string writtenEights = Picture();
        label.Node.SetActive(false);
        string expected = PictureOf(text);
        Assert.NotEqual(expected, writtenEights);
        Assert.Equal((expected, PictureOf(eights)), (written, writtenEights));

        // Many more texts than are kept, written over the same letters, so that every layout is laid out anew.
        label.Node.SetActive(true);
        Span<char> letters = stackalloc char[8];
        for (int number = 0; number < 5000; number++)
        {
            number.TryFormat(letters, out int length);
            label.SetText(letters[..length]);
            _ = label.TextSize;
        }

        label.SetText(text);
        Assert.Equal((text, expected), (label.Text, Picture()));
        label.Node.SetActive(false);
        Assert.Equal(expected, PictureOf(text));
    }

    private static string PictureOf(string text)
    {
        Label label = NewLabel(text);
        string picture = Picture();
        label.Node.SetActive(false);
        return picture;
    }

    private static Label NewLabel(string text)
    {
        Node pixels = PixelCanvas();
        Label label = pixels.AddNode(new Label { Text = text, Style = s_white, Wrap = false });
        label.Node.Sized(200, 60).At(Screen.Width / 2f, Screen.Height / 2f);
        return label;
    }
}

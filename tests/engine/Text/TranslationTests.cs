namespace Morva.Tests;

/// <summary>The texts read on a worker while the window opens say what is wrong with them as texts read in a frame do.</summary>
public sealed class TranslationTests : EngineTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TextsReadAheadReportATermDefinedTwiceAndALineThatIsNeither(bool isReadAhead)
    {
        string root = Path.Combine(Engine.SaveDirectory, "content");
        Directory.CreateDirectory(Path.Combine(root, "text"));
        File.WriteAllText(Path.Combine(root, "text", "a.txt"), "[Hello]\nen = hi\n[Hello]\nen = hello\n");
        File.WriteAllText(Path.Combine(root, "text", "b.txt"), "[Bye]\nen = bye\n");
        ContentFiles.Root = root;
        Start(isReadAhead);

        Assert.Equal("hi", Translations.Get("Hello"));
        Assert.Equal("bye", Translations.Get("Bye"));
        (LogLevel level, string message) = Assert.Single(Engine.Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("a.txt:3: the term \"Hello\" is defined twice", message);

        // A line that is neither stops the reading, on the game's thread, however it was read.
        Engine.Reset();
        string broken = Path.Combine(root, "broken");
        Directory.CreateDirectory(Path.Combine(broken, "text"));
        File.WriteAllText(Path.Combine(broken, "text", "c.txt"), "[Gone]\nno equals sign\n");
        ContentFiles.Root = broken;
        Start(isReadAhead);

        Assert.Contains("c.txt:2: expected", Assert.Throws<ContentException>(Translations.Load).Message);
    }

    private static void Start(bool isReadAhead)
    {
        if (isReadAhead)
        {
            Translations.ReadAhead();
        }
    }
}

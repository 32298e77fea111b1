/*
 * Checks the settings file, the game's configuration table and the player's own background
 * picture, above all when their content is missing or broken. The tests write files into the save
 * directory, load them and compare both the result and the logged errors. The table is found
 * through ContentFiles.Root, which is shared by the whole process, so the test that changes it
 * must put it back. Pictures load over some frames, so LoadBackground is followed by RunFrames
 * before anything is checked.
 */
namespace Morva.Tests;

public sealed class ConfigTests : CoreTest
{
    /// <summary>
    /// A scale of 5 is brought down to 2, 0.5 is kept, and a missing one comes out as 0.1. A
    /// missing, negative or huge window size, or text that breaks off, falls back to the automatic
    /// resolution.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0.1f)]
    [InlineData("""{"windowWidth":800,"windowHeight":600,"renderScale":5}""", false, 2f)]
    [InlineData("""{"renderScale":0.5}""", true, 0.5f)]
    [InlineData("""{"windowWidth":800,"windowHeight":-1}""", true, 0.1f)]
    [InlineData("""{"windowWidth":80000,"windowHeight":60000}""", true, 0.1f)]
    [InlineData("""{"windowWidth":800,"windowHeight":600,""", true, 0.1f)]
    public void TheWindowSettingsAreAlwaysUsable(string? text, bool isAutomatic, float renderScale)
    {
        Write("Config/config.json", text);
        // A backup with a fixed size lies beside the settings in all rows, yet a missing or cut
        // file still ends in the automatic resolution and not in 1 x 1.
        Write("Config/config.json.old", """{"windowWidth":1,"windowHeight":1}""");

        var settings = GameDataConfig.DefaultInstance.GetConfig()!.fileConfig;

        Assert.Equal((isAutomatic, renderScale), (settings.autoResolution, settings.renderScale));
    }

    [Fact]
    public void AMissingTableIsLoggedAndGivesNoConfiguration()
    {
        Assert.Null(new GameDataConfig("no_such_table").GetConfig());
        // Assert.Single also fails on a second error, so the missing table must be reported
        // exactly once.
        Assert.Contains("no_such_table", Assert.Single(Errors));
    }

    // The table is read by a worker at the start. The game gets what it read, a broken table is logged as before, and a
    // reading from other content than the game's by now is left alone.
    [Theory]
    [InlineData("""{"easterRequiredLevel":77}""", false, 77)]
    [InlineData("""{"easterRequiredLevel":""", false, null)]
    [InlineData("""{"easterRequiredLevel":77}""", true, 0)]
    public void TheTableReadAheadIsTheOneTaken(string table, bool isContentMoved, int? easterLevel)
    {
        string shipped = ContentFiles.Root;
        try
        {
            Write($"content/config/{GameDataConfig.kDefaultTable}.json", table);
            ContentFiles.Root = PathOf("content");
            GameDataConfig.ReadAhead();
            // In the moved case the root changes between reading ahead and asking, so what was
            // read belongs to other content.
            ContentFiles.Root = isContentMoved ? shipped : ContentFiles.Root;

            GameConfig? config = GameDataConfig.DefaultInstance.GetConfig();

            // In the moved case the expected level comes from the shipped table. The 0 in that row
            // is not compared with it and serves just to be non-null, so that the next check
            // expects no malformed table.
            Assert.Equal(
                isContentMoved ? ConfigFile.Load<GameConfig>(GameDataConfig.kDefaultTable).easterRequiredLevel : easterLevel,
                config?.easterRequiredLevel);
            Assert.Equal(easterLevel == null, Errors.Any(error => error.Contains("is malformed")));
        }
        finally
        {
            // Without this, a failed check would leave later tests reading from this test's
            // directory.
            ContentFiles.Root = shipped;
        }
    }

    /// <summary>
    /// A whole picture that loads, as the two last tests show. The rows below cut or change copies
    /// of it.
    /// </summary>
    private const string kOnePixel =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";

    /// <summary>
    /// Each row gives a file name, its content and the reason expected in the log. A PNG begins
    /// with 8 bytes of signature and 25 of header chunk, so a cut at 20 falls inside the header,
    /// byte 32 is the last of its checksum, and a cut at 44 is past the header.
    /// </summary>
    public static TheoryData<string, byte[], string> UnshowablePictures => new()
    {
        // 74 bytes whose header claims 100000 x 100000 pixels: 40 GB once decoded.
        {
            "customBackground.png",
            Convert.FromBase64String(
                "iVBORw0KGgoAAAANSUhEUgABhqAAAYagCAYAAACoUgvIAAAAEUlEQVR4nGNgGAWjYBQMdwAAA+gAAbOm00YAAAAASUVORK5CYII="),
            "is 100000 x 100000 pixels"
        },
        // The start of an image, its frame (60000 x 60000, three channels), the start of its scan, and its end.
        {
            "customBackground.jpg",
            Convert.FromHexString("FFD8FFC0001108EA60EA6003012200021101031101FFDA000C03010002110311003F00FFD9"),
            "is 60000 x 60000 pixels"
        },
        // Cut in its header, and in its pixels.
        { "customBackground.png", Convert.FromBase64String(kOnePixel)[..20], "is cut short" },
        { "customBackground.png", Convert.FromBase64String(kOnePixel)[..44], "is cut short" },
        { "customBackground.png", Garbled(Convert.FromBase64String(kOnePixel)), "is damaged" },

        // Whole, but for one bit of its header's checksum.
        {
            "customBackground.png",
            [.. Convert.FromBase64String(kOnePixel).Select((value, at) => at == 32 ? (byte)(value ^ 1) : value)],
            "is damaged"
        },
    };

    [Theory]
    [MemberData(nameof(UnshowablePictures))]
    public void APictureThatNoWindowCouldShowIsRefusedFromItsHeader_AndTheLevelsKeepTheirOwn(
        string name, byte[] content, string reason)
    {
        FileIoUtility.CreateDirectoryFor(PathOf($"Config/{name}"));
        File.WriteAllBytes(PathOf($"Config/{name}"), content);

        WindowsCustomBackground.LoadBackground();
        RunFrames(2);

        Assert.Null(WindowsCustomBackground.backgroundSprite);
        // Refusing a picture must also end the loading state, or whatever waits for it would go on
        // waiting.
        Assert.False(WindowsCustomBackground.isLoading);
        string refusal = Assert.Single(Errors);
        Assert.Contains($"{name} {reason}", refusal);
        Assert.EndsWith("so the levels keep their own background.", refusal);
    }

    [Fact]
    public void ACustomBackgroundLoadsFromAnyPathEvenAfterAFailure()
    {
        const string kImage = "Config/customBackground #1 100%.PNG";
        // This file shares the picture's name but not its kind. The single error below names the
        // PNG, so the notes were passed over without a complaint.
        Write("Config/customBackground.txt", "notes");
        // The space, # and % would be misread if the path were treated as a URL, and the extension
        // is in capitals.
        Write(kImage, "not a picture");

        WindowsCustomBackground.LoadBackground();
        RunFrames(2);
        Assert.Null(WindowsCustomBackground.backgroundSprite);
        Assert.Contains("100%.PNG", Assert.Single(Errors));

        // The same path now holds a real picture, so the earlier failure must not be remembered.
        File.WriteAllBytes(PathOf(kImage), Convert.FromBase64String(kOnePixel));
        WindowsCustomBackground.LoadBackground();
        RunFrames(2);
        Assert.NotNull(WindowsCustomBackground.backgroundSprite);
    }

    [Fact]
    public void APictureThatCannotBeShownGivesWayToTheNextOne()
    {
        FileIoUtility.CreateDirectoryFor(PathOf("Config/customBackground-a.png"));
        File.WriteAllBytes(PathOf("Config/customBackground-a.png"), Convert.FromBase64String(kOnePixel)[..20]);
        // A plain read of a pipe that nobody writes to would wait without end, so it has to be
        // recognised before it is opened.
        OddFiles.MakePipe(PathOf("Config/customBackground-b.png"));
        File.WriteAllBytes(PathOf("Config/customBackground.PNG"), Convert.FromBase64String(kOnePixel));

        WindowsCustomBackground.LoadBackground();
        RunFrames(2);

        Assert.NotNull(WindowsCustomBackground.backgroundSprite);
        // Collection wants exactly these two errors in this order, so the candidates are tried as
        // -a, -b and then the plain name, which loads without an error.
        Assert.Collection(
            Errors,
            cut => Assert.Contains("customBackground-a.png is cut short, so the next picture is tried", cut),
            pipe => Assert.Contains("customBackground-b.png is a pipe, not a file, so the next picture", pipe));
    }

    /// <summary>The picture with the pixels that it packs turned inside out.</summary>
    private static byte[] Garbled(byte[] picture)
    {
        // Bytes 43 to 53 have all their bits flipped in the array passed in. The length stays the
        // same and no checksum is recomputed, so the picture is complete but damaged.
        for (int at = 43; at < 54; at++)
        {
            picture[at] ^= 0xff;
        }

        return picture;
    }
}

namespace Morva;

/// <summary>
/// The picture that a desktop player may put in the "Config" folder to play the editor's levels against.
/// </summary>
public static class WindowsCustomBackground
{
    private const string kFilePattern = "customBackground*";

    private static readonly string[] s_endings = ["png", "jpeg", "jpg"];

    /// <summary>Null until a load has succeeded.</summary>
    public static Sprite? backgroundSprite { get; private set; }

    public static bool isLoading { get; private set; }

    public static void LoadBackground()
    {
        if (!isLoading && FindBackgroundFiles() is [_, ..] files)
        {
            isLoading = true;
            Routine.StartTask(LoadBackgroundImageAsync(files));
        }
    }

    /// <summary>The first such picture, if any. The folder is created, so that the player can find it.</summary>
    public static string? FindBackgroundFile() => FindBackgroundFiles().FirstOrDefault();

    /// <summary>Every such picture, in the order in which they are tried.</summary>
    private static List<string> FindBackgroundFiles()
    {
        try
        {
            var directory = Directory.CreateDirectory(DeviceStorageUtil.GetPublicDataDirectory());
            return [.. Directory.GetFiles(directory.FullName, kFilePattern).Order(StringComparer.Ordinal).Where(
                file => s_endings.Any(ending => file.EndsWith(ending, StringComparison.OrdinalIgnoreCase)))];
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error(exception.Message);
            return [];
        }
    }

    /// <summary>Takes the first picture that can be shown, as one beside it may be cut short or no picture at all.</summary>
    private static IEnumerator<Wait> LoadBackgroundImageAsync(List<string> imageFiles)
    {
        yield return Wait.Frame;
        isLoading = false;
        foreach (string imageFile in imageFiles)
        {
            // The player's file may be anything: a picture larger than any window would only take memory.
            if (Sprite.FromFile(imageFile, GameFileConfig.kLongestSide, out string problem) is { } sprite)
            {
                backgroundSprite = sprite;
                yield break;
            }

            string outcome = imageFile == imageFiles[^1]
                ? "so the levels keep their own background"
                : "so the next picture is tried";
            Log.Error($"{imageFile} {problem}, {outcome}.");
        }
    }
}

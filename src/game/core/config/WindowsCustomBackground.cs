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
        if (!isLoading && FindBackgroundFile() is { } file)
        {
            isLoading = true;
            Routine.StartTask(LoadBackgroundImageAsync(file));
        }
    }

    /// <summary>The first such picture, if any. The folder is created, so that the player can find it.</summary>
    public static string? FindBackgroundFile()
    {
        try
        {
            var directory = Directory.CreateDirectory(DeviceStorageUtil.GetPublicDataDirectory());
            return Directory.GetFiles(directory.FullName, kFilePattern).Order(StringComparer.Ordinal).FirstOrDefault(
                file => s_endings.Any(ending => file.EndsWith(ending, StringComparison.OrdinalIgnoreCase)));
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private static IEnumerator<Wait> LoadBackgroundImageAsync(string imageFile)
    {
        yield return Wait.Frame;
        isLoading = false;
        // The player's file may be anything: a picture larger than any window would only take memory.
        if (Sprite.FromFile(imageFile, GameFileConfig.kLongestSide, out string problem) is { } sprite)
        {
            backgroundSprite = sprite;
        }
        else
        {
            Log.Error($"{imageFile} {problem}, so the levels keep their own background.");
        }
    }
}

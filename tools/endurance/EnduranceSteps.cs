namespace Morva.Tools;

/// <summary>Small steps that the ordeals share.</summary>
internal static class EnduranceSteps
{
    /// <summary>Drops the game as a crash would, launches it again and waits until it has read its saves.</summary>
    public static void Reload(this Driver game, DateTime? date = null)
    {
        game.Reset(date);
        game.Launch().UntilLoaded();
    }

    /// <summary>
    /// Waits until the store has delivered again what it held open, as it does at every start, and the game has
    /// granted it.
    /// </summary>
    /// <param name="since">The number of the game's log lines before the start.</param>
    /// <returns>How many purchases the game granted so.</returns>
    public static int UntilRedelivered(this Driver game, int since)
    {
        const string kGranted = "IAP, Recover game item";
        MorvaIAP iap = MorvaIAP.Instance;
        game.Until(
            () => iap.m_isIapInitialized || Morva_CodelessIAPStoreListener.s_isInitializationFail,
            what: "the store to answer");
        game.Frames(2);
        game.Until(
            () => iap.m_productsWillBeRestored.Count == 0 && !iap.IsCompleting,
            what: "the store's deliveries to be granted");
        return game.Lines.Skip(since).Count(line => line.Message == kGranted);
    }

    /// <summary>Every file in the save directory, by its path from there, with its content.</summary>
    public static Dictionary<string, byte[]> ReadSaves(this Driver game) =>
        Directory.GetFiles(game.SaveDirectory, "*", SearchOption.AllDirectories).ToDictionary(
            path => Path.GetRelativePath(game.SaveDirectory, path).Replace('\\', '/'), File.ReadAllBytes);

    /// <summary>Fails if the game has found any of its files unreadable.</summary>
    public static void ExpectSoundSaves(this Driver game)
    {
        if (game.Errors.FirstOrDefault(error => error.Contains("is damaged")) is { } damage)
        {
            throw new DriveException(damage);
        }
    }

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}

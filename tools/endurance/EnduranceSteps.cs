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

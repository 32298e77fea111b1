using Morva.Host;

namespace Morva.Tools;

/// <summary>Shows screens one after another, each in a game of its own, and hands each to whoever looks.</summary>
public sealed class Gallery(LaunchOptions options, string language, Action<Driver, string> look) : IDisposable
{
    private Driver? m_game;
    private (string Name, HashSet<string> Listed, List<string> Taken)? m_drawing;

    public static IEnumerable<IGalleryPages> AllPages => typeof(Gallery).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IGalleryPages)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (IGalleryPages)Activator.CreateInstance(type)!);

    /// <summary>Ends the last game and gives a fresh engine on empty saves, to be seeded and launched.</summary>
    public Driver NewGame(DateTime? date = null, bool isDev = false)
    {
        Dispose();
        m_game = new Driver(
            options with { SaveDirectory = null, Date = date ?? options.Date, IsDev = isDev || options.IsDev });
        m_game.BeforeLaunch = () => Runtime.SystemLanguage = Translations.Language = language;
        m_game.BeforeLaunch();
        return m_game;
    }

    /// <summary>Whoever looks at each page as it is taken.</summary>
    public Action<Driver, string> Look { get; set; } = look;

    /// <summary>
    /// Draws a group, and fails if it takes a picture that it does not list among its pages, or leaves out one that it
    /// lists, so that the list of the pages cannot go stale.
    /// </summary>
    public void Draw(IGalleryPages group)
    {
        string name = group.GetType().Name;
        m_drawing = (name, [.. group.Pages], []);
        try
        {
            group.Draw(this);
            string[] missing = [.. m_drawing.Value.Listed.Except(m_drawing.Value.Taken)];
            if (missing.Length > 0)
            {
                throw new DriveException($"{name} lists pages that it did not take: {string.Join(", ", missing)}.");
            }
        }
        finally
        {
            m_drawing = null;
        }
    }

    /// <summary>
    /// Takes the screen as it is now, under the name of its class and perhaps a state: "WinPanel.hard".
    /// </summary>
    public void Take(string name)
    {
        Driver game = m_game ?? throw new InvalidOperationException("No game is running.");
        if (m_drawing is { } drawing)
        {
            if (!drawing.Listed.Contains(name))
            {
                throw new DriveException($"{drawing.Name} takes the page \"{name}\", which it does not list.");
            }

            drawing.Taken.Add(name);
        }

        Look(game, name);
    }

    public void Dispose()
    {
        m_game?.Dispose();
        m_game = null;
    }
}

using Morva.Host;

namespace Morva.Tools;

/// <summary>Steps through the application's shell that tests and pictures share.</summary>
public static class AppSteps
{
    /// <summary>Before the host starts: gives it the text of its settings file.</summary>
    public static Driver WithHostSettings(this Driver game, string json)
    {
        File.WriteAllText(game.PathOf(HostSettings.kFileName), json);
        return game;
    }

    /// <summary>Opens a panel and waits until it has opened.</summary>
    public static T OpenAndWait<T>(this Driver game, T panel) where T : UIPanel
    {
        panel.OpenPanel(instant: false);
        game.Until(panel.IsShowCompleted);
        return panel;
    }

    /// <summary>
    /// Opens a panel above everything, with no scene to act on its answer, and waits until it has opened.
    /// </summary>
    public static T OpenAlone<T>(this Driver game, Template<T> template) where T : UIPanel
    {
        T panel = template.SpawnInactive(Scenes.Persistent.Root);
        panel.SetAutoDestroy(true);
        return game.OpenAndWait(panel);
    }

    /// <summary>Waits until a launched game has read its saves.</summary>
    public static void UntilLoaded(this Driver game) =>
        game.Until(() => AppContext.Instance.m_isInitCompleted, what: "the saves to be loaded");

    /// <summary>Runs frames until the menu has handed the player over and is gone.</summary>
    public static Driver PastMenu(this Driver game)
    {
        game.Until<EntryScene>();
        game.Until(() => EntrySceneManager.s_entryScene == null);
        return game;
    }

    /// <summary>With the settings popup open, taps the version five times and types a password.</summary>
    public static void TypePassword(this Driver game, string password)
    {
        for (int tap = 0; tap < 5; tap++)
        {
            game.Click("Version");
        }

        game.Until(() => TextInput.Focused != null);
        game.Type(password);
    }

    public static void EnterPassword(this Driver game, string password)
    {
        game.TypePassword(password);
        game.Key(Keys.Enter);
    }
}

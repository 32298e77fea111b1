using System.Reflection;
using Morva.Host;

namespace Morva.Tests;

/// <summary>
/// Builds every scene and template, and plays through the gallery without drawing it, once in each language. A sprite
/// or a clip that is asked for and missing throws, and so fails the tour.
/// </summary>
public sealed class ContentTour
{
    /// <summary>Sheets for developers, which would make things look used that the game never shows.</summary>
    private static readonly Type[] s_sheets = [typeof(SpritePages), typeof(KitPages), typeof(CampaignPages)];

    /// <summary>Pages that look the same in every language, and are slow.</summary>
    private static readonly Type[] s_wordless = [typeof(BubblePages), typeof(RulePages), typeof(EditorPages)];

    public ContentTour()
    {
        Sprite.Requested += NoteSprite;
        try
        {
            ComposeTutorialPictures();
            foreach ((string language, _) in LanguageManager.Languages)
            {
                BuildTemplates(language);
                PlayGallery(language);
            }
        }
        finally
        {
            Sprite.Requested -= NoteSprite;
        }
    }

    public ScreenAudit Screens { get; } = new();

    public HashSet<string> Sprites { get; } = [];

    public HashSet<Animation> Animations { get; } = [];

    public HashSet<Type> PanelsShown { get; } = [];

    /// <summary>What the engine logged about terms and sounds that it could not find.</summary>
    public HashSet<string> Complaints { get; } = [];

    public static IEnumerable<string> ComplaintsIn(Driver game) => game.Lines
        .Select(line => line.Message)
        .Where(message => message.StartsWith("Missing term") || message.Contains("stays silent"));

    private static IEnumerable<Node> BuildAll() =>
        from type in typeof(App).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
        where !method.ContainsGenericParameters && !method.IsSpecialName
        let root = Build(method)
        where root != null
        select root;

    private static Node? Build(MethodInfo method)
    {
        if (method.Name == nameof(App.BuildScene))
        {
            var root = new Node(method.DeclaringType!.Name);
            method.Invoke(null, [root]);
            return root;
        }

        bool isTemplate = method.Name.StartsWith("Create") && method.GetParameters() is []
            && method.ReturnType.IsAssignableTo(typeof(Component));
        return isTemplate ? ((Component)method.Invoke(null, null)!).Node : null;
    }

    private void NoteSprite(string name) => Sprites.Add(name);

    private void BuildTemplates(string language)
    {
        using var game = new Driver();
        Runtime.SystemLanguage = language;
        game.Launch().UntilLoaded();
        foreach (Node root in BuildAll())
        {
            Screens.LookAtLabels(root.FindAllBelow<Label>(), $"{language} {root.Name}");
            Animations.UnionWith(root.FindAllBelow<Animation>());
        }

        Complaints.UnionWith(ComplaintsIn(game));
    }

    /// <summary>The explanations of the special bubbles ship as pictures that the tool draws from sprites.</summary>
    private static void ComposeTutorialPictures()
    {
        using var game = new Driver();
        foreach (string name in TutorialPictures.Names)
        {
            TutorialPictures.Compose(name, Scenes.Active.Root.AddChild(name));
        }
    }

    private void PlayGallery(string language)
    {
        using var gallery = new Gallery(new LaunchOptions(), language, (game, name) =>
        {
            Screens.LookAtScreen($"{language} {name}");
            Animations.UnionWith(Scenes.FindAll<Animation>(includeInactive: true));
            PanelsShown.UnionWith(Scenes.FindAll<UIPanel>().Select(panel => panel.GetType()));
            Complaints.UnionWith(ComplaintsIn(game));
        });
        Type[] skipped = language == Translations.kDefaultLanguage ? s_sheets : [.. s_sheets, .. s_wordless];
        foreach (IGalleryPages pages in Gallery.AllPages.Where(pages => !skipped.Contains(pages.GetType())))
        {
            gallery.Draw(pages);
        }
    }
}

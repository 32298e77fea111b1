/*
 * Builds the scenes and panel templates of the game's assembly by reflection and checks them
 * against rules on canvases, clip lengths, empty roots and listed templates. BuildScenes and the
 * template methods supply detached nodes, and FaultsOf judges each panel. For the panels that code
 * requests by class, PanelsAskedForBy scans the compiled method bodies, and the test matches each
 * request with the scenes where the asking class is present. A last test compares the item names
 * in the config tables with the player's inventory.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Morva.ShopNS;

namespace Morva.Tests;

/// <summary>
/// The rules for scenes and templates whose breach throws nothing but leaves a flow waiting for ever. Scenes and panels
/// are found by reflection, so a new one is held to them without being named here.
/// </summary>
public sealed class SceneContentTests : DrivenTest
{
    /// <summary>
    /// DeclaredOnly lists a method just at the type that declares it, so inherited ones are not
    /// scanned or invoked again for each subclass.
    /// </summary>
    private const BindingFlags kDeclared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
        | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// In seconds. A show clip of exactly 1 passes, whereas a hide clip of exactly kHideLimit does
    /// not.
    /// </summary>
    private const float kLongestShow = 1;

    // The map starts a level this long after a panel began to close.
    private const float kHideLimit = 0.35f;

    private static readonly Type[] s_types = typeof(App).Assembly.GetTypes();

    /// <summary>
    /// Methods with open type parameters are left out, because they cannot be invoked without type
    /// arguments.
    /// </summary>
    private static readonly MethodInfo[] s_methods =
        [.. s_types.SelectMany(type => type.GetMethods(kDeclared)).Where(method => !method.ContainsGenericParameters)];

    public SceneContentTests() => Game.Launch().UntilLoaded();

    [Fact]
    public void EveryPanelHasACanvasAndAnimationsThatEndInTime()
    {
        // A template is a static method without parameters whose return type is a concrete panel
        // class. IsSpecialName keeps out property getters.
        var templates = s_methods.Where(method => method is { IsStatic: true, IsSpecialName: false }
            && IsPanel(method.ReturnType) && method.GetParameters() is []);
        List<UIPanel> panels =
        [
            .. templates.Select(template => (UIPanel)template.Invoke(null, null)!),
            .. BuildScenes().SelectMany(scene => scene.FindAllBelow<UIPanel>()),
        ];

        // Each concrete panel class needs an instance among the built panels; an instance of a
        // subclass counts too.
        Assert.Empty(s_types.Where(type => IsPanel(type) && !panels.Exists(type.IsInstanceOfType))
            .Select(type => $"{type.Name} has no template").ToList());
        Assert.Empty(panels.SelectMany(panel => FaultsOf(panel).Select(fault => $"{panel.Node}: {fault}")).ToList());
    }

    [Fact]
    public void APanelRootStartsEmpty()
    {
        var managers = BuildScenes().SelectMany(scene => scene.FindAllBelow<ScenePanelManager>()).ToList();

        // Assert.All passes on an empty list, so this makes sure that there was something to
        // check.
        Assert.NotEmpty(managers);
        Assert.All(managers, manager => Assert.Empty(manager.m_panelRootTransform.Children));
    }

    [Fact]
    public void ASceneListsEveryPanelThatItsCodeAsksForByClass()
    {
        // Lambdas and iterators compile into nested classes, so a request is credited to the
        // outermost class, which is the one that can be found as a component.
        var requests = s_methods.SelectMany(
            method => PanelsAskedForBy(method).Select(panel => (Asker: Outermost(method.DeclaringType!), Panel: panel)))
            .ToList();
        List<(string Scene, Type Panel, bool IsListed)> needs = [];
        foreach (var scene in BuildScenes())
        {
            var listed = scene.FindAllBelow<Component>().SelectMany(TemplatesListedBy, (_, build) => build()).ToList();
            // The listed panels count as residents along with the scene, since a panel's own code
            // may ask for another panel.
            var residents = listed.Select(panel => panel.Node).Append(scene)
                .SelectMany(node => node.FindAllBelow<Component>()).ToList();
            // A scene that lists no templates is passed over. Elsewhere a request counts once a
            // resident is an instance of the asking class or of a subclass.
            needs.AddRange(
                from request in requests
                where listed.Count > 0 && residents.Exists(request.Asker.IsInstanceOfType)
                select (scene.Name, request.Panel, listed.Exists(request.Panel.IsInstanceOfType)));
        }

        Assert.Empty(needs.FindAll(need => !need.IsListed));
        // A request that matches no scene would go unchecked, so each requested panel must turn up
        // in at least one.
        Assert.Empty(requests.FindAll(request => !needs.Exists(need => need.Panel == request.Panel)));
        // These fixed counts show that the scan still finds requests; they change when a scene
        // starts or stops needing one of these panels.
        Assert.Equal(2, ScenesThatNeed<ShopPanel>());
        Assert.Equal(3, ScenesThatNeed<RateRequestPanel>());

        // Several classes in one scene may ask for the same panel, and Distinct makes them count
        // as one scene.
        int ScenesThatNeed<T>() => needs.Distinct().Count(need => need.Panel == typeof(T));
    }

    [Fact]
    public void EveryRewardAndProductGivesAnItemOfTheInventory()
    {
        // The tables are searched as plain text, so the depth of a key does not matter. Enum.Parse
        // throws on an unknown name, which fails the test as well.
        var names = Directory.GetFiles(ContentFiles.PathOf("config"), "*.json", SearchOption.AllDirectories)
            .SelectMany(table => Regex.Matches(File.ReadAllText(table), @"""(?:item|gameItem)""\s*:\s*""(\w+)"""))
            .Select(match => Enum.Parse<GameItemName.Name>(match.Groups[1].Value))
            .ToHashSet();

        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.Same(GameItem.Of(name), Player.Instance.m_inventory.GetItem(name)));
    }

    /// <summary>
    /// UIPanel itself is not a subclass of UIPanel and so does not count.
    /// </summary>
    private static bool IsPanel(Type type) => type.IsSubclassOf(typeof(UIPanel)) && !type.IsAbstract;

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    /// <summary>A detached copy of every scene, in which no hook has run.</summary>
    private static IEnumerable<Node> BuildScenes()
    {
        // The scenes are built while the caller enumerates, so each enumeration gets new nodes.
        foreach (var builder in s_methods.Where(method => method is { IsStatic: true, Name: nameof(App.BuildScene) }))
        {
            var root = new Node(builder.DeclaringType!.Name);
            builder.Invoke(null, [root]);
            yield return root;
        }
    }

    /// <summary>The list of a panel manager, or of whatever else picks a template by class.</summary>
    private static IEnumerable<Template<UIPanel>> TemplatesListedBy(Component component) => component.GetType()
        .GetFields(kDeclared)
        .SelectMany(field => field.GetValue(component) as IEnumerable<Template<UIPanel>> ?? []);

    private static IEnumerable<string> FaultsOf(UIPanel panel)
    {
        if (panel.m_canvas == null)
        {
            yield return "it has no canvas";
        }

        foreach (var animation in panel.Node.Components.OfType<Animation>())
        {
            // A clip that loops or leads into another never ends, and whoever waits for the
            // panel's animation would wait with it. Only the panel's own node is examined, so such
            // clips may sit on children.
            foreach (var clip in animation.Clips.Where(clip => clip.Loops || clip.Next != null))
            {
                yield return $"\"{clip.Name}\" never comes to rest, and belongs on a child";
            }

            // A missing clip gives a null length, and a comparison with null is false, so it is no
            // fault.
            if (animation.Find(UIPanel.s_defaultShowName)?.Length > kLongestShow
                || animation.Find(UIPanel.s_defaultHideName)?.Length >= kHideLimit)
            {
                yield return "it opens or closes too slowly";
            }
        }
    }

    /// <summary>The panel classes that a method's compiled body passes to the manager or to a wrapper of it.</summary>
    private static IEnumerable<Type> PanelsAskedForBy(MethodInfo method)
    {
        // A call of a generic method is the opcode, then a token whose last byte names the table of such methods.
        const byte kGenericMethodTable = 0x2b;
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // The scan moves by single bytes instead of decoding instructions, so operand bytes may
        // look like a call. The bound keeps at + 4, the token's last byte, inside the array.
        for (var at = 0; at + sizeof(int) < code.Length; at++)
        {
            // The token is stored low byte first: 28 05 00 00 2B is a call with token 0x2B000005,
            // row 5 of the table. The zero at at + 3 limits the rows to 65535 and turns away some
            // chance matches.
            if ((code[at] == OpCodes.Call.Value || code[at] == OpCodes.Callvirt.Value)
                && code[at + 3] == 0 && code[at + 4] == kGenericMethodTable
                && method.Module.ResolveMethod(BitConverter.ToInt32(code, at + 1)) is MethodInfo called
                && AsksByClass(called))
            {
                yield return called.GetGenericArguments()[0];
            }
        }
    }

    /// <summary>
    /// The method's own type parameter must be constrained to a panel class, which rules out
    /// general searches such as FindAllBelow. A method that is handed the panel or its template
    /// needs no list, so it is ruled out too.
    /// </summary>
    private static bool AsksByClass(MethodInfo called) =>
        called is { IsStatic: false, Name: not nameof(ScenePanelManager.GetActivePanel) }
        && called.GetGenericArguments() is [var panel] && IsPanel(panel)
        && called.GetGenericMethodDefinition().GetGenericArguments()[0].IsSubclassOf(typeof(UIPanel))
        && !called.GetParameters().Any(parameter => parameter.ParameterType == panel
            || parameter.ParameterType == typeof(Template<>).MakeGenericType(panel));
}

namespace Morva;

/// <summary>
/// Makes a scene's popups from their templates, each above all that are open. It keeps no list: the children of its
/// root are its panels.
/// </summary>
public sealed class ScenePanelManager : Component
{
    /// <summary>The sorting order that stands for "above every open panel".</summary>
    public const int kOnTop = -1;

    /// <summary>The panels that the scene can ask for by class.</summary>
    public List<Template<UIPanel>> m_panelPrefabList = [];

    public Node m_panelRootTransform;
    public Camera m_cameraForUI;

    /// <summary>The step in sorting order from one panel to the next.</summary>
    public int m_defaultUILayer = 50;

    /// <summary>The sorting order of the topmost panel that is showing, in any scene; 0 when there is none.</summary>
    public int GetTopOrder()
    {
        for (var entry = UIPanel.s_activePanelList.Last; entry != null; entry = entry.Previous)
        {
            var panel = entry.Value;
            if (panel.Node.ActiveSelf && panel.m_state is not (UIPanel.State.None or UIPanel.State.Closed))
            {
                return panel.m_canvas.SortingOrder;
            }
        }

        return 0;
    }

    /// <summary>
    /// The scene's panel of that class as it is, or else a new one that is destroyed when it closes. One that is on its
    /// way out is passed over, since it still holds its old answer. The result is null only for a class that has no
    /// template in the list, which is a mistake in the scene.
    /// </summary>
    public T GetOrCreatePanel<T>(int sortingOrder)
        where T : UIPanel =>
        FirstPanelOf<T>(passRetiring: true) ?? CreateListedPanel<T>(sortingOrder)!;

    /// <summary>A new panel of that class that is destroyed when it closes; null when it has no template.</summary>
    public T? CreatePanel<T>()
        where T : UIPanel => CreateListedPanel<T>(kOnTop);

    public T CreatePanel<T>(Template<T> panelPrefab, bool autoDestroy)
        where T : UIPanel => Instantiate(panelPrefab, autoDestroy, kOnTop);

    /// <summary>A new panel from a template that gives the panel's node.</summary>
    public T CreatePanel<T>(Func<Node> panelPrefab, bool autoDestroy)
        where T : UIPanel => CreatePanel(() => panelPrefab().Get<T>(), autoDestroy);

    /// <summary>The first panel of that class under the root, whatever its state.</summary>
    public T? GetActivePanel<T>()
        where T : UIPanel => FirstPanelOf<T>(passRetiring: false);

    /// <summary>The first listed template that builds that class.</summary>
    public Template<T>? GetPanelPrefab<T>()
        where T : UIPanel => m_panelPrefabList.Find(Builds<T>) is { } template ? () => (T)template() : null;

    public void SetupPanel(UIPanel panel, bool autoDestroy, int sortingOrder)
    {
        panel.OnSetupCanvas(m_cameraForUI, sortingOrder == kOnTop ? GetTopOrder() + m_defaultUILayer : sortingOrder);
        panel.Node.MoveToFront();
        panel.OnAttachToManager(this);
        panel.SetAutoDestroy(autoDestroy);
    }

    // A method tells its class by its return type. A lambda in the list may not, and then only a trial copy does.
    private static bool Builds<T>(Template<UIPanel>? template)
    {
        var declared = template?.Method.ReturnType;
        return typeof(T).IsAssignableFrom(declared) || (typeof(T).IsAssignableTo(declared) && template?.Invoke() is T);
    }

    // A plain loop, all of whose code is compiled on the first call, where a query's lambda waited for the first time
    // that the root held a panel.
    private T? FirstPanelOf<T>(bool passRetiring)
        where T : UIPanel
    {
        IReadOnlyList<Node> children = m_panelRootTransform.Children;
        for (int index = 0; index < children.Count; index++)
        {
            if (children[index].Find<T>() is { } panel && !(passRetiring && panel.IsRetiring))
            {
                return panel;
            }
        }

        return null;
    }

    private T? CreateListedPanel<T>(int sortingOrder)
        where T : UIPanel => GetPanelPrefab<T>() is { } template ? Instantiate(template, true, sortingOrder) : null;

    // The copy starts inactive, so that its hooks run only when it is first opened.
    private T Instantiate<T>(Template<T> template, bool autoDestroy, int sortingOrder)
        where T : UIPanel
    {
        var panel = template.SpawnInactive(m_panelRootTransform);
        panel.OnInstantiateFromPrefab();
        SetupPanel(panel, autoDestroy, sortingOrder);
        return panel;
    }
}

namespace Morva.LevelMapNS;

/// <summary>
/// The map's own physics scene: one collider for each level and each tile. They never move, so they are kept in order
/// of height, and finding those in view takes no longer on a long map than on a short one.
/// </summary>
public sealed class LevelMapPhysics : Component
{
    public const string kSceneName = "LevelMapPhysics";

    public Node rootTransform;

    private readonly List<ItemCollider> m_colliders = [];
    private Node m_shelf;
    private float m_largestRadius;

    public static void BuildScene(Node root)
    {
        var physics = root.AddNode(new LevelMapPhysics());
        physics.rootTransform = physics.Node.AddChild("Root");

        // The colliders are only ever looked up in the list; under an inactive node no frame has to walk them.
        physics.m_shelf = physics.rootTransform.AddChild("Colliders").Hidden();
    }

    public void Add(Template<ItemCollider> template, int index, Vector2 position)
    {
        var collider = template.Spawn(m_shelf).At(position);
        collider.m_index = index;
        m_colliders.Insert(CountBelow(position.Y), collider);
        m_largestRadius = Math.Max(m_largestRadius, collider.m_radius);
    }

    /// <summary>
    /// Fills the buffer with the colliders that touch a box, as far as it goes, and returns their number.
    /// </summary>
    public int OverlapBox(Rect box, Span<ItemCollider> found)
    {
        if (!rootTransform.IsActive)
        {
            return 0;
        }

        var count = 0;
        var end = CountBelow(box.Top + m_largestRadius);
        for (var i = CountBelow(box.Bottom - m_largestRadius); i < end && count < found.Length; i++)
        {
            if (m_colliders[i].Touches(box))
            {
                found[count++] = m_colliders[i];
            }
        }

        return count;
    }

    protected override void OnCreate() => LevelSceneManager.levelMapPhysics = this;

    protected override void OnDestroy() => LevelSceneManager.levelMapPhysics = null;

    private int CountBelow(float y)
    {
        var (low, high) = (0, m_colliders.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (m_colliders[middle].Center.Y < y)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }
}

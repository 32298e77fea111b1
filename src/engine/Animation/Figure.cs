namespace Morva.Engine;

/// <summary>
/// A cut-out figure: the nodes below it are its bones, and their graphics its parts. Every animation starts from the
/// pose in which the figure was built, so each needs to key only what it moves.
/// </summary>
public class Figure : Animation
{
    private List<Pose>? m_setupPose;

    /// <summary>The parts that can be taken off, by name.</summary>
    public Dictionary<string, Graphic> Slots { get; } = [];

    /// <summary>Off for a figure whose owner calls <see cref="Animation.Advance"/> itself.</summary>
    public bool AdvancesItself { get; set; } = true;

    public void ShowSlot(string name, bool isShown) => Slots[name].Enabled = isShown;

    public void ResetPose()
    {
        m_setupPose ??= [.. PosesBelow(Node)];
        foreach (Pose pose in m_setupPose)
        {
            pose.Node.AnchoredPosition = pose.Position;
            pose.Node.LocalRotation = pose.Rotation;
            pose.Node.LocalScale = pose.Scale;
            pose.Node.Find<Graphic>()?.Color = pose.Color;
            pose.Node.SetActive(pose.IsActive);
        }
    }

    protected override void BeforePlay() => ResetPose();

    protected override void OnUpdate()
    {
        if (AdvancesItself)
        {
            base.OnUpdate();
        }
    }

    private static IEnumerable<Pose> PosesBelow(Node parent) =>
        parent.Children.SelectMany(node => PosesBelow(node).Prepend(new Pose(
            node, node.AnchoredPosition, node.LocalRotation, node.LocalScale,
            node.Find<Graphic>()?.Color ?? default, node.ActiveSelf)));

    private readonly record struct Pose(
        Node Node, Vector2 Position, float Rotation, Vector2 Scale, Color Color, bool IsActive);
}

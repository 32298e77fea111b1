namespace Morva;

public abstract partial class MilestoneHelp
{
    private const float kStepSpacing = 420;

    /// <param name="theme">The event's colours.</param>
    /// <param name="table">The event's table, whose icons are shown as the things to collect.</param>
    /// <param name="collect">Says what to collect.</param>
    /// <param name="build">Says what that builds.</param>
    /// <param name="addPicture">Draws the thing that is built around a node.</param>
    protected void Build(Theme theme, MilestoneEventData table, Words collect, Words build, Action<Node> addPicture)
    {
        (m_duration, m_delay) = (0.3f, 0.16f);
        m_canvas = Node.Themed(theme).Add<Canvas>();
        m_backgroundCanvasGroup = Node.AddDim().Node.Add<FadeGroup>();

        AddPoint(0, 760).Ribbon("HowToPlay");
        AddStep(0, "EventHelp_Win").Picture("meta/bubble_cluster", 240);
        AddArrow(0);
        AddRing(AddStep(1, collect), table);
        AddArrow(1);
        addPicture(AddStep(2, build));
        m_okButton = AddPoint(0, -826).Button("Ok");
    }

    private static float HeightOfStep(float index) => 410 - index * kStepSpacing;

    private static void AddRing(Node picture, MilestoneEventData table)
    {
        for (int i = 0; i < table.milestones.Count; i++)
        {
            float share = (float)i / table.milestones.Count;
            picture.Picture(table.milestones[i].icon, 400 / MathF.Max(table.milestones.Count - 1, 3))
                .At(Maths.Direction(90 - 360 * share) * 80).Bobbing(4, phase: share);
        }
    }

    private Node AddPoint(float x, float y)
    {
        m_animationCtrlPoints.Add(Node.AddChild("Point").At(x, y));
        return m_animationCtrlPoints[^1];
    }

    /// <summary>
    /// Adds a card with words, and returns the place of its picture, which changes sides from step to step.
    /// </summary>
    private Node AddStep(int index, Words words)
    {
        float side = index % 2 == 0 ? -1 : 1;
        Node card = AddPoint(0, HeightOfStep(index)).Card(900, 320);
        card.Text(words, TextStyles.Heading.Sized(50), 480, 250).At(-side * 160, 6);
        card.Badge(Words.Plain($"{index + 1}"), Kit.ThemeAt(card).Ribbon, 92).Pinned(Anchor.TopLeft, 14, -14);
        Node picture = card.AddChild("Picture").At(side * 260, 6);
        picture.Shine(320, Color.Hex(0xffc53d));
        return picture;
    }

    private void AddArrow(int afterStep) =>
        AddPoint(0, HeightOfStep(afterStep + 0.5f)).Glyph("arrow_down", 76);
}

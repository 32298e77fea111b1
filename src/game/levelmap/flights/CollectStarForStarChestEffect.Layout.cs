/*
 * Builds the effect with its canvas, its draw group and one hidden star for each star a level can
 * have. Collect later drops those it doesn't need, so none has to be created in flight.
 */
namespace Morva.LevelMapNS;

public sealed partial class CollectStarForStarChestEffect
{
    public static CollectStarForStarChestEffect Create()
    {
        var effect = new Node(nameof(CollectStarForStarChestEffect)).Add<CollectStarForStarChestEffect>();
        effect.m_canvas = effect.Node.Add(new Canvas { Mode = CanvasMode.World, SortingLayer = MapOrder.kLayer });
        effect.m_contentSortingGroup =
            effect.Node.AddNode(new DrawGroup { SortingLayer = MapOrder.kLayer }, "Stars");
        effect.m_stars =
            [.. Enumerable.Range(0, LevelStatus.kMaxRate).Select(_ => Star(effect.m_contentSortingGroup.Node))];
        return effect;
    }

    private static CollectStarForStarChestEffect_Star Star(Node parent)
    {
        // Hidden until PlaceOnLastEarnedStars has put the star on its level; the trail, which
        // plays on enable, starts then too.
        var star = parent.AddNode(new CollectStarForStarChestEffect_Star(), "Star").Hidden();
        // The sparks live in world space, so they stay where they were emitted and form a tail
        // behind the moving star.
        star.Node.AddNode(new ParticleEmitter
        {
            Sprites = [Sprite.Load("fx/spark")],
            Palette = [Color.White, Color.Hex(0xffe27a)],
            Rate = 30,
            Duration = 1,
            Loops = true,
            PlayOnEnable = true,
            WorldSpace = true,
            Radius = (0, 0.35f),
            Size = (0.12f, 0.26f),
        }, "Trail");
        star.Node.Picture("fx/glow", 1.7f).Color = Color.Hex(0xfff1a8);
        star.Node.Picture("items/star", 0.98f);
        return star;
    }
}

/*
 * Builds the panel's node tree and hands the panel its close button and the manager on which its
 * opening and input logic runs. The sheet's show clip grows the island as one piece and widens the
 * ribbon.
 */
namespace Morva.UINS.EndlessTreasureNS;

public sealed partial class EndlessTreasurePanel
{
    /// <summary>A treasure island above the water line, and the ladder sinking into the sea beneath it.</summary>
    public static EndlessTreasurePanel Create() => Kit.Sheet<EndlessTreasurePanel>((panel, sheet) =>
    {
        Node screen = sheet.Content;
        screen.Picture("endless_treasure/sea").Stretched().KeepAspect = false;
        screen.AddNode(RisingBubbles(), "Bubbles").At(0, -560);
        Node island = BuildIsland(screen);

        // Ribbon returns a part whose parent is the node to place and to widen in the show clip.
        Node ribbon = screen.Ribbon("Product_EndlessTreasure", 880).Node.Parent!.At(0, 262);
        screen.Pill("EndlessTreasure_Intro", 860, 72).At(0, 128);
        screen.CoinCounter(290).Pinned(Anchor.TopLeft, 196, -84);
        panel.m_closeButton = screen.CloseButton().Pinned(Anchor.TopRight, -88, -88);
        panel.m_manager = EndlessTreasureUI_Manager.Create(screen);

        sheet.Show.Scale(island, (0, 0.7f), (Sheet.kShowDuration, 1, Ease.OutBack))
            .ScaleX(ribbon, (0, 0.5f), (Sheet.kShowDuration, 1, Ease.OutBack));
    }, Theme.Treasure);

    private static Node BuildIsland(Node screen)
    {
        Node island = screen.AddChild("Island").At(0, 350);
        island.Shine(760, Tone.Gold.Light).At(130, 230);
        island.Picture("endless_treasure/island").At(0, 230);
        island.Picture("meta/chest_level_open", 350).At(150, 196);
        // The pivot is at the bottom so that breathing scales the dog upwards from where it sits.
        island.Picture("dog/sitting_pirate", 430).Pivoted(Anchor.Bottom).At(-150, 20).Breathing(0.012f, 3);
        island.Sparkles(420, 300).At(150, 240);
        return island;
    }

    /// <summary>
    /// 84 to 96 degrees is almost straight up. At a speed of 50 to 100 over 2.5 to 4 s, a bubble
    /// rises between 125 and 400 units; the alpha curve fades it in and out over the first and last
    /// fifth of its life.
    /// </summary>
    private static ParticleEmitter RisingBubbles() => new()
    {
        Sprites = [Sprite.Load("fx/soap")],
        Color = Color.White.WithAlpha(0.7f),
        PlayOnEnable = true,
        Loops = true,
        Duration = 1,
        Rate = 5,
        Area = new Vector2(1060, 800),
        Lifetime = (2.5f, 4),
        Size = (18, 52),
        Direction = (84, 96),
        Speed = (50, 100),
        AlphaOverLife = new Curve((0, 0), (0.2f, 1), (0.8f, 1), (1, 0)),
    };
}

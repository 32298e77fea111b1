/*
 * Builds the grid of bubbles to paint, with extra items for starting states that are preset in the
 * def. AddTo makes the grid, puts the bar on the grid's own node, then runs AddColored,
 * AddObstacles and AddHelpers, which all go through the private Add. Their order sets the order of
 * the cells and of m_bubbleItems. EditorToolManager.SetupDefaultSelection picks the first entry,
 * so an item put before plain red would become the default.
 */
using Morva.BubbleGameNS;
using Kind = Morva.BubbleGameNS.BubblePrefab.Type;
using Tag = Morva.BubbleGameNS.BubbleTagDef.Tag;

namespace Morva.BubbleEditorNS;

// Every kind has an item, and so has each starting state that no brush can set.
public sealed partial class EditorToolBarBubbleView
{
    /// <summary>
    /// The cells share the grid's width: (920 + 4) / 11 - 4 makes each 80 wide.
    /// </summary>
    private const int kColumns = 11;
    private const byte kRed = BubbleDef.kColorIndexStart;

    public static EditorToolBarBubbleView AddTo(Node parent)
    {
        var bar = AddGrid(parent, "泡泡", kColumns).Add<EditorToolBarBubbleView>();
        bar.AddColored();
        bar.AddObstacles();
        bar.AddHelpers();
        return bar;
    }

    private void AddColored()
    {
        Add(Kind.Color, "red").m_bubbleDef.color = kRed;
        Add(Kind.Color, "red", "Changing", def => (def.color, def.tags) = (kRed, Tag.Chameleon))
            .AddOverlay(BubbleArt.Load("color_change_0"));
        Add(Kind.GemCollect, "gem_red").m_bubbleDef.color = kRed;
        Add(Kind.Chameleon, "chameleon_red").m_bubbleDef.fragileColor = kRed;
        Add(Kind.ColorClone, "clone");
        Add(Kind.Switch, "switch_off");
    }

    private void AddObstacles()
    {
        Add(Kind.Empty, "empty");
        Add(Kind.Wood, "wood");
        Add(Kind.Ice, "ice");
        Add(Kind.Wheel, "wheel");
        Add(Kind.Volcano, "volcano");
        Add(Kind.Iron, "iron");
        Add(Kind.Iron2, "iron2");
        Add(Kind.Iron3, "iron3");
        Add(Kind.Slate, "slate").m_iconImage.Turned(45).Scaled(1.35f);
        Add(Kind.BlackHole, "black_hole");
        Add(Kind.BlackHole, "black_hole_open", "Opened", def => def.tags = Tag.AutoSwitchAbsortState);
        // Carries the same tag as the opened hole; blackHoleCloseState alone tells the two defs
        // apart.
        Add(Kind.BlackHole, "black_hole_closed", "Closed", def =>
            (def.tags, def.blackHoleCloseState) = (Tag.AutoSwitchAbsortState, true));
        // AddOverlay returns the overlay, so the scaling shrinks the smoke and leaves the puff
        // beneath it at its own size.
        Add(Kind.Smoke, "smoke_puff").AddOverlay(BubbleArt.Load("smoke")).Scaled(0.62f);
        Add(Kind.Smoke, "smoke", "Closed", def => def.smokeCloseState = true);
        Add(Kind.Modified, "modified_subtract", "Subtracting");
    }

    private void AddHelpers()
    {
        Add(Kind.Modified, "modified_add", "Adding", def => def.modifiedAddState = true);
        Add(Kind.Bomb, "bomb");
        Add(Kind.TintBomb, "tint_bomb");
        Add(Kind.Lightning, "lightning");
        Add(Kind.DirectionalLaser, "laser").AddOverlay(BubbleArt.Load("laser_arrow"));
        Add(Kind.LittleSpirit, "rocket");
        Add(Kind.Spirit, "spirit");
        Add(Kind.RandomBooster, "random_booster");
        Add(Kind.BigBomb, "big_bomb");
        Add(Kind.FireBall, "fireball");
        Add(Kind.Rainbow, "rainbow");
    }

    /// <summary>
    /// The preset runs before the item is built, but callers may still set fields through the
    /// returned item, which holds the same def. The variant only goes into the node's name:
    /// "Opened" with BlackHole gives "OpenedBlackHoleBubble".
    /// </summary>
    private EditorToolBubbleItem Add(Kind kind, string art, string variant = "", Action<BubbleDef>? preset = null)
    {
        var item = new EditorToolBubbleItem { m_bubbleDef = new BubbleDef { prefabType = kind } };
        preset?.Invoke(item.m_bubbleDef);
        item.m_hlGameObject = item.AddTo(Node, $"{variant}{kind}Bubble", BubbleArt.Load(art));
        m_bubbleItems.Add(item);
        return item;
    }
}

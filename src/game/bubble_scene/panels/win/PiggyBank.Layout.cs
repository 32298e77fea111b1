/*
 * Builds the piggy bank's node tree in code: the open bank, a greyed bank with a padlock, the coin
 * slot and the pill with the coin total. Create makes both views and hands the nodes to the
 * component, whose OnStart then shows just one of them and hides the pill.
 */
namespace Morva.BubbleGameNS.WinPanelNS;

public sealed partial class PiggyBank
{
    private const string kArt = "meta/piggy_bank";

    public static PiggyBank Create(Node parent)
    {
        var node = parent.Area(200, 180).Named(nameof(PiggyBank)).At(0, 14);
        var bank = node.Add(new PiggyBank
        {
            m_unlockGameObject = node.Picture(kArt, 160).At(0, 10).Node,
            m_lockedGameObject = LockedView(node),
            m_collectCoinDropTr = node.AddChild("Slot").At(10, 56),
            m_collectCoinTrPrefab = () =>
                new Node("Coin").Sized(84, 84).Add(new Image { Sprite = Sprite.Load("items/coin") }),
        });
        var total = node.Pill(default, 166, 60).At(6, -70);
        total.Node.Picture("items/coin", 62).Pinned(Anchor.Left, 8, 2);
        bank.m_coinLabel = total.Label.At(14, 3);
        bank.m_coinInfoRectTr = total.Node;
        return bank;
    }

    private static Node LockedView(Node parent)
    {
        var view = parent.AddChild("Locked");
        view.Picture(kArt, 170).At(0, -4).Saturation = 0.25f;
        var padlock = view.Picture("kit/lock", 96).At(44, -44).Node;
        // The swing shrinks from 16 to 5 and ends at 0, so the padlock hangs straight again after
        // the clip.
        var rattle = new Clip("Rattle", 1.2f)
            .Rotation(padlock, (0.5f, 0), (0.62f, 16), (0.76f, -14), (0.9f, 9), (1.04f, -5), (1.2f, 0));
        view.Add(new ClipPlayer { Clips = [rattle] });
        return view;
    }
}

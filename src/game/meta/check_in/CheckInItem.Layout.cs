/*
 * Builds the node tree of one check-in cell and hands its parts to the fields that SetState later
 * switches. The rim, light, check mark and missed veil all start hidden, so a new cell shows no
 * state until SetState is called. Nearly everything hangs under the background image, the face,
 * while the rim hangs beside it under the cell.
 */
namespace Morva.CheckInNS;

public sealed partial class CheckInItem
{
    public static CheckInItem Create(Node grid, Words title, GameItemValue reward, bool isExtra)
    {
        CheckInItem cell = grid.AddNode(new CheckInItem { m_reward = reward, m_isExtra = isExtra });
        cell.m_todayRim =
            cell.Node.Tile(Tone.Gold, 1, 1).Named("TodayRim").Stretched(new Insets(-12, -12, -12, -12)).Hidden();
        cell.m_backgroundImage =
            cell.Node.Picture(isExtra ? Kit.Art("kit/tile", Tone.Purple) : Sprite.Load("kit/card")).Stretched();
        Node face = cell.m_backgroundImage.Node;
        cell.m_lightTransform = face.Rays(270, Color.White).At(0, -4).Hidden().Node;
        face.Text(title, TextStyles.OnArt(38), 210).Pinned(Anchor.Top, 0, -42);

        cell.m_iconRootTransform = face.AddChild("IconRoot").At(0, -2);
        cell.m_iconImage = cell.m_iconRootTransform.Picture(RewardPictures.Of(reward.item.itemName, reward.value), 124);
        cell.m_countLabel = face.Text(default, TextStyles.OnArt(50)).Pinned(Anchor.Bottom, 0, 54);
        cell.m_checkImage = face.Picture("kit/check", 96).Pinned(Anchor.BottomRight, -48, 64).Hidden();

        var veil = new Image { Color = Tone.Quiet.Dark.WithAlpha(0.55f), CornerRadius = 36 };
        cell.m_missedGameObject = face.AddNode(veil, "Missed").Stretched(new Insets(4, 4, 4, 12)).Hidden().Node;
        cell.m_missedGameObject.Tag("CheckIn_Missed", Tone.Red, 230, 68).Turned(10);

        // Scales the face from nothing to 1.14, back to 0.97 and then to 1 within 0.4 seconds. The
        // rim is not under the face, so it keeps its size meanwhile.
        Clip pop = new Clip("Pop", 0.4f).Scale(face, (0, 1), (0.14f, 1.14f, Ease.OutQuad), (0.28f, 0.97f), (0.4f, 1));
        cell.m_animation = cell.Node.Add(new ClipPlayer { Clips = [pop] });
        return cell;
    }
}

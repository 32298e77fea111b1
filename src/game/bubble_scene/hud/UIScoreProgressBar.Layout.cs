/*
 * Builds the star bar with its fill hidden and three unlit stars, which SetScoreMilestone later
 * places and LightenStar lights; both star sprites are loaded here for that switch.
 */
namespace Morva.BubbleGameNS;

public sealed partial class UIScoreProgressBar
{
    private const int kStarCount = 3;

    public static UIScoreProgressBar Create()
    {
        var node = new Node("StarBar");
        return node.Add(new UIScoreProgressBar
        {
            m_fillRectTr = node.Art("hud/track_fill").Stretched().Hidden().Node,
            m_starImages = [.. Enumerable.Range(0, kStarCount).Select(_ => node.Art("hud/star_off"))],
            m_starOnSprite = Sprite.Load("hud/star_on"),
            m_starOffSprite = Sprite.Load("hud/star_off"),
        });
    }
}

/*
 * Create loads the sprites for the four looks and both stars, then builds the button from the face
 * outwards. The result looks locked and has no number until SetLevelIndex leads to RefreshView.
 */
namespace Morva.LevelMapNS;

public sealed partial class LevelEntryItemView
{
    private const float kNumberSize = 0.25f;

    private static readonly TextStyle s_openNumber = TextStyles.On(Tone.Blue, kNumberSize);
    private static readonly TextStyle s_hardNumber = TextStyles.On(Tone.Red, kNumberSize);
    private static readonly TextStyle s_lockedNumber = TextStyles.On(Tone.Quiet, kNumberSize);

    public static LevelEntryItemView Create()
    {
        var view = new LevelEntryItemView
        {
            m_normalLevelLockedSprite = Sprite.Load("map/level_normal_locked"),
            m_normalLevelUnlockedSprite = Sprite.Load("map/level_normal"),
            m_hardLevelLockedSprite = Sprite.Load("map/level_hard_locked"),
            m_hardLevelUnlockedSprite = Sprite.Load("map/level_hard"),
            m_starOnSprite = Sprite.Load("map/star_on"),
            m_starOffSprite = Sprite.Load("map/star_off"),
        };
        // This comes first because it creates the node that holds the view and returns the face on
        // which the number and stars hang.
        view.m_backgroundImage = view.BuildButton("LevelButton", view.m_normalLevelLockedSprite);
        var face = view.m_backgroundImage.Node;
        view.m_indexLable = face.Text(default, s_lockedNumber, width: 0.52f).At(0, 0.04f);
        // The call also fills m_starRenderers, over which RefreshView loops; the returned row lets
        // it hide all three at once.
        view.m_starRootTransform = view.BuildStars(face, view.m_starOffSprite);
        return view;
    }
}

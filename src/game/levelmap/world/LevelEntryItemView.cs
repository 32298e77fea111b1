/*
 * RefreshView redraws the whole button from m_index and m_levelItem, so a view can be given
 * another level without leftovers of the last one.
 */
namespace Morva.LevelMapNS;

/// <summary>An ordinary level's button: its number, whether it is open or hard, and its best stars.</summary>
public sealed partial class LevelEntryItemView : BaseLevelEntryItemView
{
    private Label m_indexLable;
    private Image m_backgroundImage;
    private Sprite m_normalLevelLockedSprite;
    private Sprite m_normalLevelUnlockedSprite;
    private Sprite m_hardLevelLockedSprite;
    private Sprite m_hardLevelUnlockedSprite;
    private Node m_starRootTransform;
    private Sprite m_starOnSprite;
    private Sprite m_starOffSprite;

    public override void RefreshView()
    {
        // Both patterns are false for a missing item, which therefore looks like an ordinary
        // locked level.
        var isUnlocked = m_levelItem is { status.isUnlock: true };
        var isHard = m_levelItem is { isHard: true };
        // The index counts from 0 and players count from 1, so index 0 reads "1".
        m_indexLable.Text = IntToStringStatic.GetString(m_index + 1);
        (m_backgroundImage.Sprite, m_indexLable.Style) = (isUnlocked, isHard) switch
        {
            (true, true) => (m_hardLevelUnlockedSprite, s_hardNumber),
            (true, false) => (m_normalLevelUnlockedSprite, s_openNumber),
            (false, true) => (m_hardLevelLockedSprite, s_lockedNumber),
            (false, false) => (m_normalLevelLockedSprite, s_lockedNumber),
        };

        // A locked level hides the whole row, whatever its rate.
        m_starRootTransform.SetActive(isUnlocked);
        for (var star = 0; star < m_starRenderers.Length; star++)
        {
            // A rate of 2 lights stars 0 and 1 and leaves star 2 off. With no item the comparison
            // with null is false, so all are off.
            m_starRenderers[star].Sprite = star < m_levelItem?.status.rate ? m_starOnSprite : m_starOffSprite;
        }
    }
}

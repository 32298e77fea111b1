using Morva.PreWarBoosterNS;

namespace Morva;

public sealed partial class LevelStartPanel
{
    /// <summary>The player's choice of boosters, which outlives the popup during a visit to a shop.</summary>
    public sealed class SaveContext
    {
        private const int kBarLength = 3;

        /// <summary>For each place of the bar, whether its booster is on, by choice or by a video.</summary>
        public bool[] preWarChecked = new bool[kBarLength];

        /// <summary>For each place of the bar, whether a video granted its booster.</summary>
        public bool[] preWarPermanentChecked = new bool[kBarLength];

        public GameItem? preWarBoostWantToBuy;
        public int preWarBoostWantToBuyIndex;
        public List<GameItem> checkedGameItems = [];
        public List<GameItem> permanentCheckedGameItems = [];

        internal void ApplyTo(PreWarBoosterItemView view, int place)
        {
            if (preWarPermanentChecked[place])
            {
                view.SetPermanentChecked();
            }

            view.SetCheck(preWarChecked[place]);
        }
    }

    public void RestoreSave(SaveContext saveContext) => m_saveCtxToRestore = saveContext;

    public SaveContext CreateSave() => new()
    {
        preWarChecked = [.. m_boosterItems.Select(view => view.IsChecked)],
        preWarPermanentChecked = [.. m_boosterItems.Select(view => view.isPermanentChecked)],
        checkedGameItems = [.. m_boosterItems.Where(view => view.IsChecked).Select(view => view.gameItem)],
        permanentCheckedGameItems =
            [.. m_boosterItems.Where(view => view.isPermanentChecked).Select(view => view.gameItem)],
        preWarBoostWantToBuy = m_preWarBoosterWantToBuy,
        preWarBoostWantToBuyIndex = m_preWarBoosterWantToBuy == null
            ? 0
            : m_boosterItems.FindIndex(view => view.gameItem == m_preWarBoosterWantToBuy),
    };
}

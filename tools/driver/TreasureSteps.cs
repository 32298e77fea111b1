using Morva.UINS.EndlessTreasureNS;

namespace Morva.Tools;

/// <summary>Playing the endless treasure through real input.</summary>
public static class TreasureSteps
{
    extension(Driver game)
    {
        /// <summary>The cards on screen, top first.</summary>
        public List<EndlessTreasureUI_Card> TreasureCards =>
            [.. game.Find<EndlessTreasureUI_Manager>()?.ShownCards ?? []];

        /// <summary>On the idle map: taps the icon and waits until the cards have slid in.</summary>
        public EndlessTreasurePanel OpenTreasure()
        {
            game.Click(nameof(LevelMapNS.EndlessTreasureEntryIcon));
            var panel = game.Until<EndlessTreasurePanel>();
            game.Until(() => !panel.IsBusy());
            game.Until(() => !game.TreasureCards.Exists(card => Tween.IsAnimating(card.m_rectTransform)));
            return panel;
        }

        /// <summary>Collects the top card, paying if the store asks, and waits until the ladder has moved up.</summary>
        public void CollectTreasure()
        {
            EndlessTreasureUI_Card top = game.TreasureCards[0];
            game.Click(top.m_collectButton);
            game.Until(() => !top.Node.IsActive || game.Sees("StoreBuyButton"));
            if (top.Node.IsActive)
            {
                game.Click("StoreBuyButton");
            }

            game.Until(() => !top.Node.IsActive && game.Find<EndlessTreasurePanel>()?.IsBusy() != true);
        }
    }
}

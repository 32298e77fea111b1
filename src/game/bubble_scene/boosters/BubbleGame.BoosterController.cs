/*
 * Runs a booster from its button to settlement. UseBooster starts a routine that remembers the
 * booster, offers to sell some if none can be used, and loads it into the turret.
 * ConfirmUseBooster is told later whether it was shot, and only then takes the charge or the
 * stock. m_usingBooster ties these steps together, and ResetState clears it, which also calls off
 * a routine still waiting on the offer.
 */
namespace Morva.BubbleGameNS;

public sealed partial class BubbleGame
{
    /// <summary>
    /// Takes a booster from its button to the turret, selling it first if need be, and settles for it.
    /// </summary>
    public sealed class BoosterController
    {
        public const int kBoostersPerPurchase = 3;

        private BubbleGame m_bubbleGame;
        private GameItem m_coinItem;

        /// <summary>The booster being bought or sitting in the turret. Nothing is charged until it is shot.</summary>
        public InventoryBooster? m_usingBooster { get; private set; }

        private BubbleGameContext Context => m_bubbleGame.m_gameContext;

        public void Init(BubbleGame bubbleGame)
        {
            m_bubbleGame = bubbleGame;
            m_coinItem = GameItem.Of(GameItemName.Name.Coin);
        }

        public bool IsUsingBooster() => m_usingBooster != null;

        public void ResetState() => m_usingBooster = null;

        public void UseBooster(InventoryBooster booster) => m_bubbleGame.StartRoutine(UseBoosterCo(booster));

        /// <summary>
        /// Clears the booster in use either way. A full charge is spent before stock: with a full
        /// charge and 3 in stock, the 3 remain.
        /// </summary>
        public void ConfirmUseBooster(bool boosterIsUsed)
        {
            var booster = m_usingBooster;
            m_usingBooster = null;
            if (booster == null || !boosterIsUsed)
            {
                return;
            }

            if (booster.IsEnergyFull())
            {
                booster.ConsumeEnergy();
            }
            else if (!booster.IsUnlimitedMode())
            {
                booster.m_boosterItem.ChangeGameItemValue(-1, InventoryTrace.ChangedReason.InGameBooster);
            }
        }

        private static bool IsAvailable(InventoryBooster booster) =>
            booster.m_boosterItem.value > 0 || booster.IsEnergyFull() || booster.IsUnlimitedMode();

        private IEnumerator<Wait> UseBoosterCo(InventoryBooster booster)
        {
            m_usingBooster = booster;
            if (!IsAvailable(booster))
            {
                yield return Wait.For(BuyBoosterCo(booster));

                // A level that started again behind the offer let go of this booster, and its turret holds none.
                if (m_usingBooster != booster)
                {
                    yield break;
                }
            }

            // If the turret refuses the booster it is let go at no cost, though any just bought
            // stay in stock.
            if (!IsAvailable(booster) || !m_bubbleGame.m_turret.UseBooster(booster))
            {
                m_usingBooster = null;
            }
        }

        private IEnumerator<Wait> BuyBoosterCo(InventoryBooster booster)
        {
            var info = booster.m_boosterInfo;
            // Shows the offer again after each visit to the shop, until the player buys or closes
            // it. If the game is already paused, no offer is made.
            while (!Context.gameIsPaused)
            {
                Context.gameIsPaused = true;
                var panel = m_bubbleGame.GetPanel<BuyBoosterPanel>();
                panel.Show(m_bubbleGame, info);
                yield return Wait.Until(() => panel.m_completionCode != BuyBoosterPanel.CompletionCode.None);
                panel.ClosePanel(instant: false);
                Context.gameIsPaused = false;

                if (panel.m_completionCode == BuyBoosterPanel.CompletionCode.Close)
                {
                    yield break;
                }

                // The price covers the whole pack of kBoostersPerPurchase. With 60 coins against a
                // price of 100, Buy falls through to the shop.
                if (panel.m_completionCode == BuyBoosterPanel.CompletionCode.Buy && m_coinItem.value >= info.prize)
                {
                    var reason = InventoryTrace.ChangedReason.InGameBoosterShop;
                    m_coinItem.ChangeGameItemValue(-info.prize, reason);
                    booster.m_boosterItem.ChangeGameItemValue(kBoostersPerPurchase, reason);
                    yield break;
                }

                yield return Wait.For(ShopCo());
            }
        }

        private IEnumerator<Wait> ShopCo()
        {
            Context.gameIsPaused = true;
            yield return Wait.For(m_bubbleGame.VisitShopCo(OrderSource.Type.InGameBoosters));
            yield return Wait.Seconds(0.1f);
            // The loop in BuyBoosterCo stops on a paused game, so the pause must be lifted for the
            // offer to return.
            Context.gameIsPaused = false;
        }
    }
}

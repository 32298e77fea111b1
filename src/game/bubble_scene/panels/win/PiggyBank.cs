/*
 * Turns the stars that a win adds to a level's record into coins that fly one by one into the
 * bank. OnStart picks the locked or the unlocked view, and Show runs only for the unlocked one, so
 * OnStart has to come first. ShowCo books the stars in PiggyBankSystem at once and then spawns the
 * coins; each CollectCoinMoveCo raises the shown total as its coin lands. The label's count,
 * m_shownCoins, therefore trails the booked total while coins are in the air.
 */
namespace Morva.BubbleGameNS.WinPanelNS;

/// <summary>
/// The part of the win panel that pays a level's new stars into the piggy bank, one flying coin each.
/// </summary>
public sealed partial class PiggyBank : Component
{
    private const int kAllStars = 3;

    private Label m_coinLabel;
    private Node m_coinInfoRectTr;
    private Template<Image> m_collectCoinTrPrefab;
    private Node m_collectCoinDropTr;
    private Node m_lockedGameObject;
    private Node m_unlockGameObject;
    private int m_shownCoins;

    private static PiggyBankSystem Bank => PiggyBankSystem.Instance;

    public void Show(BubbleGame bubbleGame)
    {
        if (m_unlockGameObject.ActiveSelf)
        {
            StartRoutine(ShowCo(bubbleGame));
        }
    }

    protected override void OnStart()
    {
        var isUnlocked = Bank.IsUnlock();
        m_coinInfoRectTr.SetActive(false);
        m_unlockGameObject.SetActive(isUnlocked);
        m_lockedGameObject.SetActive(!isUnlocked);
        if (!isUnlocked)
        {
            StartRoutine(PlayLockAnimationCo());
        }
    }

    private IEnumerator<Wait> PlayLockAnimationCo()
    {
        yield return Wait.Frame;
        m_lockedGameObject.Get<ClipPlayer>().Play();
    }

    private IEnumerator<Wait> ShowCo(BubbleGame bubbleGame)
    {
        yield return Wait.Frame;
        var levelName = bubbleGame.m_gameContext.levelName;
        var stars = bubbleGame.m_gameContext.stars;

        // The bank takes the stars of the main levels alone, so any other level has nothing left to pay in.
        var banked = bubbleGame.m_gameContext.IsMainLevel ? Bank.GetStars(levelName) : kAllStars;
        m_coinInfoRectTr.SetActive(true);
        // Reads the total before AddStar, so the label starts from the old sum and the landing
        // coins count it up.
        ShowCoins(Bank.GetCoin());
        if (banked >= stars || Bank.IsPiggyBankFull())
        {
            yield break;
        }

        // Booked before the first coin flies, so the payment does not hang on the animation, and
        // the milestone checks below see the new total.
        Bank.AddStar(levelName, stars);
        ReportMilestones();
        var restingScale = m_coinInfoRectTr.LocalScale;
        m_coinInfoRectTr.Scaled(0).TweenScale(restingScale, 0.35f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.15f);

        var panelStars = Node.FindAbove<WinPanel>()!.m_stars;
        // With 1 star banked and 3 won, the coins are for stars 2 and 3, which leave from
        // panelStars[1] and panelStars[2].
        for (var starNumber = banked + 1; starNumber <= stars; starNumber++)
        {
            var coin = m_collectCoinTrPrefab.Spawn(m_collectCoinDropTr.Parent!).Node;
            coin.Position = panelStars[starNumber - 1].transform.Position;
            StartRoutine(CollectCoinMoveCo(starNumber, coin));
            yield return Wait.Seconds(0.2f);
        }
    }

    private static void ReportMilestones()
    {
        if (Bank.IsPiggyBankFull())
        {
            MorvaAnalytics.Instance.PiggyBankIsFull();
        }

        var data = GameStorage.GetData();
        if (!data.doNotSendPiggyBankFullEvent && Bank.CanBuyPiggyBank())
        {
            data.doNotSendPiggyBankFullEvent = true;
            MorvaAnalytics.Instance.CanBuyPiggyBankOnce();
        }
    }

    private IEnumerator<Wait> CollectCoinMoveCo(int starNumber, Node coin)
    {
        var drop = m_collectCoinDropTr.LocalPosition;
        var aboveSlot = drop with { Y = (drop.Y + coin.LocalPosition.Y) / 2 };
        yield return Wait.For(coin.TweenLocalPath([aboveSlot, drop], 0.6f));
        coin.SetActive(false);
        // Adds to the shown count rather than reading the bank, since a flight takes 0.6 s and
        // coins start 0.2 s apart, so others may still be flying.
        ShowCoins(m_shownCoins + PiggyBankSystem.GetStarValue(starNumber));
        m_unlockGameObject.PunchScale(0.12f, 0.25f);
    }

    private void ShowCoins(int coins)
    {
        m_shownCoins = coins;
        m_coinLabel.Text = IntToStringStatic.GetString(coins);
    }
}

using Morva.PreWarBoosterNS;

namespace Morva;

/// <summary>
/// A popup with the bar of boosters to take into a level, before it starts and after a loss alike: a tap ticks a
/// booster in stock, or ends the popup to buy one, and the help button explains them.
/// </summary>
public abstract class BoosterBarPanel<TCode> : ChoicePanel<TCode> where TCode : struct, Enum
{
    protected Button m_boosterIntroButton;
    protected List<PreWarBoosterItemView> m_boosterItems;
    protected PreWarBoosterIntro m_preWarBoosterIntro;

    /// <summary>The booster that the player tapped while having none.</summary>
    public GameItem? m_preWarBoosterWantToBuy { get; private set; }

    /// <summary>The answer that sends the player to buy <see cref="m_preWarBoosterWantToBuy"/>.</summary>
    protected abstract TCode BuyPreWarBoosterCode { get; }

    protected void OnBoosterItemClick(PreWarBoosterItemView view)
    {
        if (TakesInput && !view.ToggleIfInStock())
        {
            m_preWarBoosterWantToBuy = view.gameItem;
            m_completionCode = BuyPreWarBoosterCode;
        }
    }

    protected void OnBoosterIntroClick() => Begin(BoosterIntroCo());

    private IEnumerator<Wait> BoosterIntroCo()
    {
        m_isBusy = true;
        m_preWarBoosterIntro.Show(m_backgroundCanvasGroup);
        yield return Wait.While(() => m_preWarBoosterIntro.m_isShowing);
        m_isBusy = false;
    }
}

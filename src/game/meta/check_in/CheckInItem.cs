/*
 * Shows one reward of the check-in cycle in one of four states: future, missed, collected or
 * current. The cell decides nothing itself; the panel passes the skin through InitWith and then
 * calls SetState, as often as the state changes. Each call sets every state-dependent part again,
 * so any state may follow any other.
 */
using DayState = Morva.ContinualCheckInReward.State;

namespace Morva.CheckInNS;

/// <summary>One cell of the check-in popup.</summary>
public sealed partial class CheckInItem : Component
{
    private const float kChangeTime = 0.25f;
    private const float kCurrentIconScale = 1.2f;

    private Image m_backgroundImage;
    private Label m_countLabel;
    private Node m_iconRootTransform;
    private Node m_lightTransform;
    private Node m_todayRim;
    private ClipPlayer m_animation;
    private Image m_checkImage;
    private bool m_isExtra;
    private Node m_missedGameObject;
    private CheckInPanel.SkinInfo m_skinInfo;

    public GameItemValue m_reward { get; private init; }

    public Image m_iconImage { get; private set; }

    public DayState m_state { get; private set; }

    /// <summary>
    /// Must come before SetState for a day's cell, which reads the skin at once. The extra cell
    /// keeps its own background and does without a skin.
    /// </summary>
    public void InitWith(CheckInPanel.SkinInfo skinInfo) => m_skinInfo = skinInfo;

    /// <summary>Has nothing to do: <see cref="SetState"/> draws the whole cell.</summary>
    public void UpdateView() { }

    public void SetState(DayState state, bool withAnimation)
    {
        m_state = state;
        m_countLabel.Text = IntToStringStatic.GetString(m_reward.value);
        if (!m_isExtra)
        {
            bool isLit = state is DayState.Collected or DayState.Current;
            m_backgroundImage.Sprite = isLit ? m_skinInfo.collectedBackgroundSprite : m_skinInfo.futureBackgroundSprite;
            m_countLabel.Color = isLit ? m_skinInfo.collectedLabelColor : m_skinInfo.futureLabelColor;
        }

        // Ends the tween left by an earlier call, so that a cell made current twice does not keep
        // the old one.
        Tween.StopAll(m_lightTransform);
        m_lightTransform.SetActive(state == DayState.Current);
        m_todayRim.SetActive(state == DayState.Current);
        m_checkImage.Node.SetActive(state == DayState.Collected);
        m_missedGameObject.SetActive(state == DayState.Miss);
        if (state == DayState.Current)
        {
            EndlessRotation.Turn(m_lightTransform);
            m_iconRootTransform.TweenScale(kCurrentIconScale, kChangeTime).Eased(Ease.OutBack);
            m_animation.Play("Pop");
        }
        else if (state == DayState.Collected && withAnimation)
        {
            // The mark fills from empty while the icon shrinks back from its current-day scale of
            // 1.2.
            m_checkImage.FillAmount = 0;
            m_checkImage.TweenFill(1, kChangeTime);
            m_iconRootTransform.TweenScale(1, kChangeTime);
        }
        else
        {
            // Future, missed and unanimated collected cells jump to their resting look, which also
            // undoes a part-filled mark or an enlarged icon.
            m_checkImage.FillAmount = 1;
            m_iconRootTransform.Scaled(1);
        }
    }
}

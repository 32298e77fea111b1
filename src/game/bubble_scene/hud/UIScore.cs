namespace Morva.BubbleGameNS;

/// <summary>Keeps the number on its node counting up to the level's score.</summary>
public sealed class UIScore : Component
{
    protected override void OnStart()
    {
        var number = Node.Get<UINumberAnimation>();
        number.SetValue(0, instant: true);
        BubbleGame.Instance.m_bubbleSystem.m_onScoreChangeEvent += score => number.SetValue(score, instant: false);
    }
}

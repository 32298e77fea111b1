namespace Morva.BubbleGameNS;

/// <summary>One tutorial. The <see cref="TutorialManager"/> closes it once the player has done what it asks.</summary>
public abstract class TutorialPanel : UIPanel
{
    protected BubbleGame m_bubbleGame;
    protected object? m_data;

    public bool m_isCompleted { get; protected set; }

    public void Show(BubbleGame bubbleGame, object? data)
    {
        m_bubbleGame = bubbleGame;
        m_data = data;
        OpenPanel(instant: false);
        OnShow();
    }

    protected abstract void OnShow();

    /// <summary>A term that has no translation leaves the label with the text of its template.</summary>
    protected static void Describe(Label label, string term)
    {
        if (Translations.Terms.ContainsKey(term))
        {
            label.Saying(term);
        }
    }

    /// <summary>A hand whose fingertip is on the returned node.</summary>
    protected static Node Finger(Sheet sheet)
    {
        var finger = sheet.Content.AddChild("Finger");
        var hand = finger.Picture("kit/hand", 210);
        hand.Pivoted(hand.Sprite!.Pivot);
        return finger;
    }
}

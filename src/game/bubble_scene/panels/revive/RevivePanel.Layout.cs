/*
 * Builds the revive popup: a window holding the goal and the give-up warning, with the shared
 * offer below. The two views are stretched over the same window, and ShowLoseInfoCo later slides
 * one out as the other comes in.
 */
namespace Morva.BubbleGameNS;

public sealed partial class RevivePanel
{
    public static RevivePanel Create() => Kit.Popup<RevivePanel>("Revive_Title", (panel, popup) =>
    {
        var window = popup.Body.Well(height: 150);
        // Clips the views to the window, since during the slide each lies partly outside it.
        window.Add<Mask>();
        panel.BuildGoal(window.AddChild("Goal").Stretched());
        panel.BuildLoseInfo(window.AddChild("LoseInfo").Stretched());
        panel.BuildOffer(popup);
    });

    private void BuildGoal(Node goal)
    {
        var row = goal.Row(spacing: 22);
        row.Text("Goal_Left", TextStyles.Body.Sized(50));
        m_targetCollectBubbleGo = row.BubbleHeap(104);
        m_targetCollectGemGo = row.Gem(104);
        m_targetCountLabel = row.Text(default, TextStyles.Heading.Sized(72));
        m_goalTransform = goal;
    }

    private void BuildLoseInfo(Node info)
    {
        var row = info.Row(spacing: 16);
        row.Text("Revive_GiveUpWarning", TextStyles.Body, 440, 120);
        // This picture stays if the collector has no icon of its own to put in its place.
        m_collectionIconImage = row.Picture("bubbles/any", 104);
        m_collectionCountLabel = row.Text(default, TextStyles.Heading.Sized(72));
        m_loseTransform = info;
    }
}

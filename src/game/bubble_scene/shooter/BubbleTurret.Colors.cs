namespace Morva.BubbleGameNS;

// Keeping the shots' colours and the board's in step.
public sealed partial class BubbleTurret
{
    public void OnBoardColorChanged() => UpdateTurretColorBubble();

    /// <summary>Recolours the shots whose colour has left the board.</summary>
    private void UpdateTurretColorBubble()
    {
        var allowed = m_shootBubbleQueue.GetBoardColors(onlyVisualColor: true);
        foreach (var slot in m_slots)
        {
            if (slot.attachedBubble is { } view && m_shootBubbleQueue.RecolorIfGone(view.m_def, allowed))
            {
                view.Construct();
            }
        }

        m_shootBubbleQueue.OnBoardColorChanged(allowed);
    }

    /// <summary>The board's switch bubbles take the colour of the front shot, and go dark for a booster.</summary>
    private void UpdateSwitchBubbleState(BubbleDef def, bool isFirstShot)
    {
        var switches = m_bubbleGame.m_bubbleSystem.GetBubbleController<BubbleSystem.SwitchBubbleController>();
        if (switches == null || !switches.HasBubble())
        {
            return;
        }

        bool hasColor = def.color != BubbleDef.kNoColorIndex;
        if (hasColor && switches.PeekIsOff())
        {
            switches.SwithOn();
        }
        else if (!hasColor && !switches.PeekIsOff())
        {
            switches.SwitchOff();
        }

        if (hasColor && (switches.PeekColor() != def.color || isFirstShot))
        {
            switches.ChangeColor(def.color, instant: isFirstShot);
        }
    }
}

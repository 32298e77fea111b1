namespace Morva.SpinWheelNS;

/// <summary>Fits the classic wheel into a rectangle of its popup, once the canvas has its size.</summary>
public class SpinWheelUILayout : Component
{
    public Node m_wheelPlaceholeTransform;

    public bool m_isLayoutCompleted { get; private set; }

    /// <summary>Puts a wheel on the placeholder, scaled so that its frame is as high.</summary>
    public static void Fit(Node wheel, Node frame, Node placeholder)
    {
        wheel.Scaled(placeholder.WorldRect.Height / wheel.Parent!.WorldScale.Y / frame.Size.Y);
        wheel.Position = placeholder.Position;
    }

    public void Layout(SpinWheelUI spinWheel) => StartRoutine(LayoutCo(spinWheel));

    private IEnumerator<Wait> LayoutCo(SpinWheelUI spinWheel)
    {
        m_isLayoutCompleted = false;
        yield return Wait.Frame;
        Fit(spinWheel.m_wheelCtrTranform, spinWheel.m_wheelFrameTransform, m_wheelPlaceholeTransform);
        m_isLayoutCompleted = true;
    }
}

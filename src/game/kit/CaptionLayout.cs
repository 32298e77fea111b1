namespace Morva;

/// <summary>Icons and words side by side, which shrink together when they are wider than their parent allows.</summary>
public sealed class CaptionLayout(float margin) : StackLayout
{
    protected override void PlaceMembers()
    {
        FitContent = true;
        base.PlaceMembers();
        Node.Scaled(MathF.Min(1, (Node.Parent!.Size.X - 2 * margin) / MathF.Max(Node.Size.X, 1)));
    }
}

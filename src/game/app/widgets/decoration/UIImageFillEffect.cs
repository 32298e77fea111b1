namespace Morva;

/// <summary>Keeps the graphic on its node tinted an opaque yellow, whatever colour it is given.</summary>
public sealed class UIImageFillEffect : Component
{
    protected override void OnLateUpdate() => Node.Get<Graphic>().Color = Color.Hex(0xffeb04);
}

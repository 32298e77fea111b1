namespace Morva;

/// <summary>
/// A layer of a canvas that measures in world-sized units, ten to the screen's height, whatever the scene's camera.
/// </summary>
internal static class StageLayers
{
    public const float kPixelsPerUnit = 192;

    /// <summary>Adds such a layer, with a draw group of its own among the popups.</summary>
    public static Node AddStage(this Node canvas, string name) =>
        canvas.AddNode(new DrawGroup { SortingLayer = "UI" }, name).Scaled(kPixelsPerUnit).Node;

    /// <summary>Adds a node inside a stage on which the kit's reference pixels hold again.</summary>
    public static Node AddPixelLayer(this Node parent) => parent.AddChild("Pixels").Scaled(1 / kPixelsPerUnit);

    /// <summary>Adds the dimming of a full-screen sequence, which stops the pointer.</summary>
    public static Image AddDim(this Node parent) =>
        parent.AddNode(new Image { Sprite = Sprite.Load("kit/dim"), CatchesPointer = true }, "Dim").Stretched();

    /// <summary>Darkens fully, for a sequence that has no frame of its own between it and what lies behind.</summary>
    public static FadeGroup AddDeepDim(this Node parent)
    {
        FadeGroup group = parent.AddNode(new FadeGroup(), "Background").Stretched();
        group.Node.AddDim().Sprite = Sprite.Load("kit/deep_dim");
        return group;
    }
}

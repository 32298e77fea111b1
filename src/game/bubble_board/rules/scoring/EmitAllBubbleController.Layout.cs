namespace Morva.BubbleGameNS;

public sealed partial class EmitAllBubbleController
{
    /// <summary>Larger than any view, so that a tap counts wherever it falls.</summary>
    private const float kSurfaceSize = 100;

    /// <summary>Keeps the words clear of the muzzle, and of the scores of the bubbles that drop.</summary>
    private const float kLabelLift = 1.5f;

    public static EmitAllBubbleController Create()
    {
        var node = HudParts.Canvas(nameof(EmitAllBubbleController), SceneSorting.kHints).Hidden();
        var controller = node.Add(new EmitAllBubbleController
        {
            m_canvas = node.Get<Canvas>(),
            m_bubbleMoveCurve = new Curve((0, 0), (1, 1, Ease.OutQuad)),
        });
        node.AddNode(new PointerTrigger(), "SkipSurface").Sized(kSurfaceSize, kSurfaceSize).Clicked +=
            _ => controller.m_isClicked = true;

        // In front of the stars, which rise from the turret through these words.
        var skip = node.AddChild("Skip");
        var label = skip.Number("SkipLabel", 0.3f).Saying("TapToSkip").Sized(5, 0.5f).At(0, kLabelLift);
        (label.SortingLayer, label.SortingOrder) = ("UI", 12);
        controller.m_tapToSkipLabelTransform = skip;
        return controller;
    }
}

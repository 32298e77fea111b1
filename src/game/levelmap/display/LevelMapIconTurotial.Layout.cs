/*
 * Builds the tutorial's three movable pieces: the dimming mask with its window, the dog's speech,
 * and the pointer. Show picks the hand or the arrow, and ShowCo then moves the window onto the
 * icon before it places the other two.
 */
namespace Morva.LevelMapNS;

public sealed partial class LevelMapIconTurotial
{
    private const float kWindowSize = 210;

    public static LevelMapIconTurotial Create() => Kit.Sheet<LevelMapIconTurotial>((panel, sheet) =>
    {
        // The mask has a draw group of its own, so that ZoomMaskTo can sort it one step below the
        // panel's canvas.
        panel.m_maskSortingGroup =
            sheet.Root.AddNode(new DrawGroup { SortingLayer = MapOrder.kLayer }, "Mask").Stretched();
        var mask = panel.m_maskSortingGroup.Node;
        var shade = mask.AddChild("Shade").Stretched();
        panel.m_maskTransform = mask.AddChild("Window").Sized(kWindowSize, kWindowSize);
        // The inverted mask leaves the dim everywhere except inside the window. The window is a
        // sibling of the shade, so it can move and scale while the dim stays still.
        shade.Add(new Mask { Inverted = true, Shape = panel.m_maskTransform, CornerRadius = kWindowSize * 0.3f });
        shade.AddNode(new Image { Sprite = sheet.Dim.Sprite }, "Dim").Stretched();
        panel.m_maskTransform.Sparkles(kWindowSize * 1.1f, kWindowSize * 1.1f);

        panel.m_dialogTransform = sheet.Content.AddChild("Dialog");
        var speech = panel.m_dialogTransform.Speech(860, tailAt: 0.74f).Pivoted(Anchor.Bottom).At(0, -60);
        panel.m_descLabel = speech.Paragraph("Map_NewFeature");
        panel.m_dialogTransform.Picture("dog/waving", 440).At(250, -300).Breathing(0.012f, 3);

        // The pictures point up and down; turned, they point left and bob along that line.
        panel.m_hintTransform = sheet.Content.AddChild("Pointer");
        panel.m_arrowGameObject = Pointer(panel.m_hintTransform, "kit/arrow", degrees: -90);
        panel.m_fingerGameObject = Pointer(panel.m_hintTransform, "kit/hand", degrees: 90);
    });

    private static Node Pointer(Node parent, string art, float degrees)
    {
        // The picture stands 110 to the right of the pointer's origin. For an icon in the right
        // half, PointAt mirrors the origin, which puts the picture on the left and makes it point
        // right.
        var holder = parent.AddChild("Holder").At(110, 0).Turned(degrees);
        holder.Picture(art, 170).Bobbing(18, 0.8f);
        return holder;
    }
}

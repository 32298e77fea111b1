/*
 * Builds the classic wheel popup in code and fills the fields that the rest of the class works
 * with. Create makes the canvas, the dim, the layout and the controls, and has BuildWheel take the
 * price and rewards from the loaded table. The popup is not yet ready to show: Setup has to
 * follow, and OnStart enables the canvas.
 */
namespace Morva.SpinWheelNS;

public sealed partial class SpinWheelUI
{
    public static SpinWheelUI Create()
    {
        var popup = new Node(nameof(SpinWheelUI)).Add<SpinWheelUI>();
        Node root = popup.Node;
        popup.m_canvas = root.Add(new Canvas { SortingLayer = "UI", Enabled = false });
        popup.m_tickAudioSource =
            root.Add(new SoundSource { Clip = SoundClip.Load("meta/wheel_tick_loop"), Loop = true });
        popup.m_backgroundImage =
            root.AddNode(new Image { Color = Color.Hex(0x0d0826), CatchesPointer = true }, "Dim").Stretched();
        popup.m_layout = root.Add(new SpinWheelUILayout { m_wheelPlaceholeTransform = root.Area(960, 960).At(0, 20) });
        // The wheel hangs beside the controls, not under them, so it can drop in while
        // m_uiCanvasGroup is still transparent.
        popup.BuildWheel(root.AddChild("Stage").Scaled(StageLayers.kPixelsPerUnit), WheelTable.Load("classic_wheel"));

        popup.m_uiCanvasGroup = root.AddNode(new FadeGroup(), "Controls").Stretched();
        Node controls = popup.m_uiCanvasGroup.Node;
        controls.AddDim();
        controls.Ribbon("LuckySpin").Node.Parent!.At(0, 670);
        controls.CoinCounter().Pinned(Anchor.TopLeft, 220, -100);
        popup.m_closeButton = controls.CloseButton().Pinned(Anchor.TopRight, -100, -100);

        Node bar = controls.Row(width: 1000).At(0, -750);
        popup.m_videoButton = SpinWheelUIVideoButton.Create(bar);
        KitButton coinButton = bar.CoinButton("Spin");
        popup.m_coinButton = coinButton;
        popup.m_priceToSpinLabel = coinButton.Label;
        return popup;
    }

    private void BuildWheel(Node stage, WheelTable table)
    {
        m_wheelCtrTranform = stage.AddNode(new DrawGroup { SortingLayer = "UI" }, "WheelRoot").Node;
        var face = new WheelFace(m_wheelCtrTranform, table, SpinWheelType.Normal);
        m_wheelFrameTransform = face.Frame;
        m_rotationTransform = face.Board;
        m_lights = face.Lights;
        m_picker = face.Flap;
        m_priceToSpin = table.coinPrice;
        // Zip pairs by position, and WheelFace makes one view for each table segment, so an index
        // into m_rewards is also the segment number that StopAngle needs.
        m_rewards = [.. table.segments.Zip(face.Segments, (segment, view) =>
            new Reward([new GameItemValue(segment.item, segment.value)], segment.weight, view.Node, view.Amount))];
    }
}

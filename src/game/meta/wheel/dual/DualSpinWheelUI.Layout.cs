/*
 * Builds the popup's node tree in code and hands its parts to the fields that the rest of the
 * class works with. Create makes the canvas, the dim background and both wheels, then BuildBars
 * fills the button bars that AddModel made. Nothing moves or answers a click yet: ShowSpinWheel
 * starts the entry, and OnStart binds the buttons and writes the coin price.
 */
using Morva.SpinWheelNS;

namespace Morva.DualSpinWheelNS;

public sealed partial class DualSpinWheelUI
{
    public static DualSpinWheelUI Create()
    {
        var popup = new Node(nameof(DualSpinWheelUI)).Add<DualSpinWheelUI>();
        Node root = popup.Node;
        popup.m_canvas = root.Add(new Canvas { SortingLayer = "UI" });
        popup.m_tickAudioSource =
            root.Add(new SoundSource { Clip = SoundClip.Load("meta/wheel_tick_loop"), Loop = true });
        popup.m_backgroundCanvasGroup = root.AddDeepDim();
        // Starts transparent because StartCo fades it in.
        popup.m_backgroundCanvasGroup.Alpha = 0;
        // The background has its own canvas so that SetupCanvas can sort it two places below the
        // popup, which leaves the place between them for the wheels.
        popup.m_backgroundCanvasGroup.Node.Add(new Canvas { Mode = CanvasMode.World });

        var normalTable = WheelTable.Load("normal_wheel");
        DualSpinWheel_Model normal = AddModel(root, SpinWheelType.Normal, "LuckySpin", normalTable);
        DualSpinWheel_Model super = AddModel(root, SpinWheelType.Super, "SuperSpin", WheelTable.Load("super_wheel"));
        // OnSwitchClick goes to the first model that is not the current one, so switching relies
        // on there being just these two.
        popup.m_models = [normal, super];
        popup.m_coinToSpin = normalTable.coinPrice;
        popup.BuildBars(normal.m_bottomButtonBarTransform, super.m_bottomButtonBarTransform);

        root.CoinCounter().Pinned(Anchor.TopLeft, 220, -100);
        popup.m_closeButton = root.CloseButton().Pinned(Anchor.TopRight, -100, -100);
        KitButton toSuper = root.Pressable("SuperWheelButton", 230, 230).At(400, -490);
        toSuper.Face.Picture("meta/wheel_super", 200).At(0, 20).Swaying(6, 1.8f);
        toSuper.Face.Pill("SuperSpin", 260).At(0, -86);
        popup.m_gotoSuperModelButton = toSuper;
        return popup;
    }

    private static DualSpinWheel_Model AddModel(Node root, SpinWheelType type, Words title, WheelTable table)
    {
        // SetupModel looks up this DrawGroup on the same node to sort the wheel.
        Node node = root.AddNode(new DrawGroup(), $"{type}Wheel").Node;
        Node fitted = node.AddChild("Fitted");
        var face = new WheelFace(fitted, table, type);
        Node ribbon = node.Themed(type == SpinWheelType.Super ? Theme.GoldPass : Theme.Normal)
            .Ribbon(title).Node.Parent!.At(0, 670);
        // AnimateSpinWheelInCo plays this clip by the name "In". The board swings from 120 degrees
        // to the stop angle of segment 0, so a wheel at rest after its entry points at a segment's
        // middle.
        Clip entry = new Clip("In", 0.45f)
            .Scale(face.Frame, (0, 0.2f), (0.4f, 1, Ease.OutBack))
            .Rotation(face.Board, (0, 120), (0.45f, WheelMath.StopAngle(0, table.segments.Count), Ease.OutCubic))
            .Scale(ribbon, (0, 0), (0.1f, 0), (0.45f, 1, Ease.OutBack));
        // Items are paired with the face's segments in table order. SpinCo picks the winner by its
        // number in m_items but takes the stop angle from its place among its siblings, so the two
        // orders must agree.
        return node.Add(new DualSpinWheel_Model
        {
            m_wheelType = type,
            m_ctrlTransform = fitted,
            m_rotationTransform = face.Board,
            m_boundsTransform = face.Frame,
            m_lights = face.Lights,
            m_UIPlaceHolderTransform = root.Area(960, 960).Named("Placeholder").At(0, 20),
            m_animation = node.Add(new ClipPlayer { Clips = [entry] }),
            m_bottomButtonBarTransform = root.Row(width: 1000).Named($"{type}Bar").At(0, -750),
            m_items = [.. table.segments.Zip(face.Segments, (segment, view) => view.Node.Add(new DualSpinWheel_BoardItem
            {
                m_iconRenderer = view.Icon,
                m_amountLabel = view.Amount,
                m_rewardItem = new() { itemName = segment.item, amount = segment.value, probability = segment.weight },
            }))],
        });
    }

    private void BuildBars(Node normalBar, Node superBar)
    {
        m_videoButton = SpinWheelUIVideoButton.Create(normalBar).m_button;
        // Stays hidden until SetCustomVideoMode shows it, and its text comes from
        // UpdateCustomVideoLabel.
        m_customVideoButton =
            normalBar.Button(default, Tone.Gold, icon: "kit/video").Named("EventVideoButton").Hidden();
        KitButton coinButton = normalBar.CoinButton("Spin");
        m_coinButton = coinButton;
        m_coinButtonCoinLabel = coinButton.Label;

        KitButton buy = superBar.PriceButton(640);
        buy.Content.Text("Spin", buy.Label.Style).Node.MoveToBack();
        m_superIapButton = buy;
        // Filled in by StartCo with the product's formatted price.
        m_superIapButtonLabel = buy.Label;
    }
}

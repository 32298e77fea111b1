namespace Morva.BubbleGameNS;

/// <summary>
/// Turns the pointer into an aim, and publishes it through <see cref="InputData.s_onAimEvent"/>. A press above the
/// turret aims at the pointer; a press well below it pulls back like a slingshot.
/// </summary>
public sealed class PlayerAimInput : Component
{
    /// <summary>How far below the turret a press has to be to become a slingshot.</summary>
    private const float kSlingshotDepth = 1;

    /// <summary>The flattest aim, in degrees, that can be shot when <see cref="m_clampAngle"/> is set.</summary>
    public float m_minAngle = 10;
    public bool m_clampAngle;

    private readonly PointerData m_pointerData = new();
    private PointerTrigger m_trigger;
    private Node m_swapBoundsRectTransform;

    public enum DragMode
    {
        None,
        Up,
        Down,
    }

    public InputData m_inputData { get; } = new();

    public bool m_inputEnable { get; private set; }

    /// <summary>Where a tap would swap the shots. The swap button lies over it and does that itself.</summary>
    public Rect m_swapBounds { get; private set; }

    /// <summary>A surface over the whole screen, behind every control.</summary>
    public static PlayerAimInput Create(Camera camera, Node swapArea)
    {
        var input = new Node("AimInput")
            .Add(new PlayerAimInput { m_clampAngle = true, m_swapBoundsRectTransform = swapArea });
        var canvas = input.Node.AddNode(new Canvas { Camera = camera, SortingLayer = SceneSorting.kScenery });
        input.m_trigger = canvas.Node.AddNode(new PointerTrigger(), "AimSurface").Stretched();
        return input;
    }

    public void SetStartPosition(Vector2 pos)
    {
        m_inputData.shootStartPos = pos;
        m_swapBounds = GameUtility.GetBoundsInWorld(m_swapBoundsRectTransform);
    }

    public void EnableInput()
    {
        if (m_inputEnable)
        {
            return;
        }

        m_inputEnable = true;
        CalculateInput(cancel: false);
    }

    public void DisableInput()
    {
        if (!m_inputEnable)
        {
            return;
        }

        m_inputEnable = false;
        CalculateInput(cancel: true);
    }

    /// <summary>Aims as if the pointer were held at a point. Such an aim is never shot.</summary>
    public void InjectInput(Vector2 worldPos)
    {
        m_pointerData.isInject = true;
        m_pointerData.worldPos = worldPos;
        CalculateInput(cancel: false);
    }

    public void EndInjectInput()
    {
        m_pointerData.isInject = false;
        CalculateInput(cancel: true);
        m_pointerData.dragMode = DragMode.None;
    }

    protected override void OnStart()
    {
        m_trigger.Down += OnPointerDown;
        m_trigger.Dragged += OnDrag;
        m_trigger.Up += OnPointerUp;
    }

    /// <summary>Repeats a held aim, so that the guide follows the board while the pointer rests.</summary>
    protected override void OnUpdate()
    {
        if (m_inputEnable && m_inputData.isDown && Time.Frame % 3 == 2)
        {
            InputData.OnAimEvent(m_inputData);
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused || !m_inputEnable)
        {
            return;
        }

        CalculateInput(cancel: true);
        m_pointerData.dragMode = DragMode.None;
    }

    private void OnPointerDown(PointerEvent pointer)
    {
        if (m_pointerData.pointerDown || pointer.Button != MouseButton.Left)
        {
            return;
        }

        pointer.UseDragThreshold = false;
        m_pointerData.pointerDown = m_pointerData.goodForClick = true;
        m_pointerData.pointerId = pointer.Button;
        Follow(pointer);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (m_pointerData.pointerDown && pointer.Button == m_pointerData.pointerId)
        {
            Follow(pointer);
        }
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        if (!m_pointerData.IsDown)
        {
            return;
        }

        m_pointerData.pointerDown = false;
        Follow(pointer);
        m_pointerData.dragMode = DragMode.None;
    }

    private void Follow(PointerEvent pointer)
    {
        m_pointerData.worldPos = pointer.WorldPosition;
        if (m_inputEnable)
        {
            CalculateInput(cancel: false);
        }
    }

    private void CalculateInput(bool cancel)
    {
        bool down = m_pointerData.IsDown && !cancel;
        if (!down && !m_inputData.isDown)
        {
            return;
        }

        var offset = m_pointerData.worldPos - m_inputData.shootStartPos;
        if (m_pointerData.dragMode == DragMode.None)
        {
            m_pointerData.dragMode = ModeAt(offset.Y);
        }

        var pull = m_pointerData.dragMode switch
        {
            DragMode.Up => offset,
            DragMode.Down => -offset,
            _ => Vector2.Zero,
        };
        var dir = (pull with { Y = pull.Y > 0 ? pull.Y : 0 }).Normalized();
        var allowed = m_clampAngle ? ClampAngle(dir) : dir;

        // A press that has aimed is no tap, so it never asks for a swap.
        m_inputData.inSwapRegion = m_pointerData.goodForClick = false;
        m_inputData.isDown = down;
        m_inputData.dir = allowed;
        m_inputData.goodShoot = !cancel && pull.Y >= 0 && dir != Vector2.Zero && allowed == dir;
        Publish();
    }

    private void Publish()
    {
        if (m_pointerData.goodForClick && m_inputData is { isDown: false, inSwapRegion: true })
        {
            InputData.OnSwapEvent(m_inputData);
        }

        InputData.OnAimEvent(m_inputData);
    }

    private static DragMode ModeAt(float heightAboveTurret) => heightAboveTurret switch
    {
        >= 0 => DragMode.Up,
        <= -kSlingshotDepth => DragMode.Down,
        _ => DragMode.None,
    };

    private Vector2 ClampAngle(Vector2 dir)
    {
        float angle = dir.Angle();
        float clamped = Math.Clamp(angle, m_minAngle, 180 - m_minAngle);
        return clamped == angle ? dir : Maths.Direction(clamped);
    }

    private sealed class PointerData
    {
        public Vector2 worldPos;
        public bool isInject;
        public bool pointerDown;
        public bool goodForClick;

        /// <summary>The button that pressed.</summary>
        public MouseButton pointerId;

        /// <summary>Fixed by the first decisive position of a press, until its release.</summary>
        public DragMode dragMode;

        public bool IsDown => isInject || pointerDown;
    }
}

/*
 * Ties together the objects of one bubble round, with BubbleGame as the component that holds them.
 * The static fields of BubbleSceneManager are null until something sets them.
 */
namespace Morva.BubbleGameNS;

public sealed class BubbleGame : Component
{
    public BubbleSystem m_bubbleSystem;
    public BoardManager m_boardManager;
    public Stage m_stage;
    public BubbleHud m_hud;
    /// <summary>
    /// Read through the manager each time, so it follows a changed board, but m_boardManager must
    /// be set first.
    /// </summary>
    public Board m_board => m_boardManager.m_board;
}

public sealed class Stage
{
    public float m_zeroRowWorldPositionY;
    public Rect m_boardWorldBounds;
}

public sealed class BubbleHud
{
    public Rect GetTopbarBounds() => default;
}

public sealed class BubbleSceneManager
{
    /// <summary>
    /// Both accessors are empty, so a handler added here is not kept or called.
    /// </summary>
    public static event Action? s_updateEvent { add { } remove { } }
    public static BubbleGame? s_bubbleGame;
    public static BoardPhysicsScene? boardPhysicsScene;
}

public sealed class ShootBubbleQueue : Component
{
    public byte NextOtherColor(bool filter, bool onlyVisualColor, List<byte>? ignore) => 1;
}

public sealed class BoosterFullHintEffect : Component
{
    public static BoosterFullHintEffect CreateCombo(Node parent) => new();
    public static BoosterFullHintEffect CreateCollect(Node parent) => new();
    public void ResetState() { }
}

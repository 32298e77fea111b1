using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>The fireball booster, lying on the board.</summary>
public sealed class EditorFireBallBubbleView() : EditorBubbleView(BubblePrefab.Type.FireBall, "fireball");

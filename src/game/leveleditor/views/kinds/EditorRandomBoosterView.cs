using Morva.BubbleGameNS;

namespace Morva.BubbleEditorNS;

/// <summary>A bubble that hides a booster.</summary>
public sealed class EditorRandomBoosterView() : EditorBubbleView(BubblePrefab.Type.RandomBooster, "random_booster");

namespace Morva.ValentinesTreasureNS;

/// <summary>The valentine treasure's segments of the wheel.</summary>
public sealed class ValentinesTreasure_SpinBoardItemProvider()
    : MilestoneSpinBoardItemProvider(ValentinesTreasureSystem.Instance.m_data);

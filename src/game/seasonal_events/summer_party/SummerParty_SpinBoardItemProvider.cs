namespace Morva.SummerPartyNS;

/// <summary>The summer party's segments of the wheel.</summary>
public sealed class SummerParty_SpinBoardItemProvider()
    : MilestoneSpinBoardItemProvider(SummerPartySystem.Instance.m_data);

/*
 * Runs a milestone event between two fixed dates, with its table read from the
 * "valentines_treasure" config and its progress kept in the game's storage, where TakeRecord makes
 * the record if there is none yet.
 */
namespace Morva.ValentinesTreasureNS;

/// <summary>The milestone event in which a cake is baked.</summary>
public sealed class ValentinesTreasureSystem() : MilestoneEventSystem<ValentinesTreasureSystem>(s_startDate, s_endDate)
{
    public static readonly DateTime s_startDate = new(2022, 4, 15);
    public static readonly DateTime s_endDate = new(2022, 4, 24);

    protected override MilestoneEventData LoadTable() => ConfigFile.Load<ValentinesTreasureData>("valentines_treasure");

    protected override GameStorage.MilestoneRunData TakeRecord() =>
        GameStorage.GetData().valentinesTreasureDataV2 ??= new GameStorage.ValentinesTreasureData();
}

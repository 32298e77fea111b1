/*
 * Keeps an end date in memory, which reads as DateTime.MinValue until something sets it.
 */
namespace Morva;

public sealed class ChristmasPromotionSystem : GameSystem<ChristmasPromotionSystem>
{
    public DateTime m_endDate { get; set; }

    public void ResetData() { }
}

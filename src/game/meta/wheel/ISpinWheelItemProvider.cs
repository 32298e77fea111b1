namespace Morva;

/// <summary>Lets an event put its own rewards on the dual wheel.</summary>
public interface ISpinWheelItemProvider
{
    /// <summary>
    /// Called once for each segment while a wheel is prepared. It may change the icon and the fields of
    /// <c>items[index]</c>; the wheel writes the label afterwards.
    /// </summary>
    void UpdateBoardItem(
        SpinWheelType type, WorldSprite iconRenderer, Label? valueLabel, int index, List<SpinWheelRewardItem> items);
}

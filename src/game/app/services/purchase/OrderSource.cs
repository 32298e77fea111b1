namespace Morva;

public static class OrderSource
{
    /// <summary>Where in the game a purchase was started.</summary>
    public enum Type
    {
        LevelMap,
        PreBoosters,
        InGameBoosters,
        Revive,
        Activity,
        Spin,
        Promotion,
        PigBank,
        DontGiveUp,
        SpecialOffer,
    }
}

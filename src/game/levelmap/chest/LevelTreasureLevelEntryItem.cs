namespace Morva.LevelMapNS;

/// <summary>The button of the level at which the level chest waits.</summary>
public sealed class LevelTreasureLevelEntryItem : BaseLevelEntryItemView
{
    public static LevelTreasureLevelEntryItem Create()
    {
        var view = new LevelTreasureLevelEntryItem();
        var face = view.BuildButton("ChestLevelButton", Sprite.Load("map/level_chest")).Node;
        face.Shine(1.6f, Tone.Gold.Light).At(0, 0.16f);
        face.Picture("meta/chest_level", 0.62f).At(0, 0.17f).Swaying(3, 1.8f);
        view.BuildStars(face, Sprite.Load("map/star_off"));
        return view;
    }

    /// <summary>The chest looks the same whatever its level's progress.</summary>
    public override void RefreshView()
    {
    }
}

namespace Morva.LevelMapNS.GoldPassRewardActivityNS;

/// <summary>The blue and the golden track, behind the rows.</summary>
public sealed class GoldPassRewardActivity_Background : GoldPassRewardActivity_BaseItemRow
{
    public static GoldPassRewardActivity_Background Create(Node parent)
    {
        Image tracks = parent.Picture("gold_pass/tracks").Stretched();
        tracks.KeepAspect = false;
        return tracks.Node.Add<GoldPassRewardActivity_Background>();
    }
}

namespace Morva.BubbleGameNS;

/// <summary>Tells the player that a booster is fully charged.</summary>
public sealed class BoosterFullHintEffect : OneShotHint
{
    // At different heights, since one turn can fill both charges.
    public static BoosterFullHintEffect CreateCombo(Node parent) =>
        parent.AddChild(Create("FireballReady", "items/fireball", height: -0.15f));

    public static BoosterFullHintEffect CreateCollect(Node parent) =>
        parent.AddChild(Create("BombReady", "items/bomb", height: -0.95f));

    public void Show() => PlayOnce();

    protected override IEnumerator<Wait> PlayCo()
    {
        Sound.Play();
        yield return Wait.Frame;
        yield return EndOfState();
    }

    private static BoosterFullHintEffect Create(string term, string picture, float height)
    {
        var ribbon = new HintRibbon(term, picture, height, SoundClip.Load("level/booster_charged"));
        ribbon.AddState("Show", 1.6f, enters: true, exits: true);
        return ribbon.Root.Add<BoosterFullHintEffect>();
    }
}

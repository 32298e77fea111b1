namespace Morva.TreasureChestNS;

/// <summary>The animated chests of the opening sequence, in stage units.</summary>
internal static class ChestModel
{
    public const string kOpenState = "Open";
    public const string kPopState = "Pop";

    private const float kScale = 0.74f;

    /// <summary>How far the seam of a closed chest lies above the middle of its picture.</summary>
    private const float kSeamHeight = 0.22f;

    /// <summary>A closed chest, which drops in, fidgets, and shakes itself loose when it is opened.</summary>
    public static StateAnimator Closed(string art)
    {
        var root = new Node("ClosedChest");
        Node light = root.Shine(6);
        Node chest = root.AddChild("Chest");
        chest.AddNode(new WorldSprite { Sprite = Sprite.Load(art) }).Scaled(kScale);

        Clip arrive = new Clip("Arrive", 0.55f) { Next = "Idle" }
            .OffsetY(chest, (0, 8), (0.5f, 0, Ease.OutBounce))
            .Scale(light, (0, 0), (0.2f, 0), (0.55f, 1, Ease.OutBack));
        Clip idle = new Clip("Idle", 1.8f) { Loops = true }
            .Rotation(chest, (0, 0), (1, 0), (1.12f, 4), (1.26f, -4), (1.4f, 2), (1.52f, 0))
            .Scale(chest, (0, 1), (1, 1), (1.2f, 1.05f), (1.52f, 1));
        Clip open = new Clip(kOpenState, 0.75f)
            .OffsetY(chest, (0, 0), (0.3f, 0.3f), (0.6f, 0, Ease.InQuad))
            .Rotation(chest, (0, 0), (0.08f, 7), (0.18f, -8), (0.28f, 9), (0.38f, -8), (0.48f, 5), (0.58f, 0))
            .ScaleX(chest, (0, 1), (0.55f, 1), (0.75f, 1.16f))
            .ScaleY(chest, (0, 1), (0.55f, 1.06f), (0.75f, 0.84f))
            .Scale(light, (0, 1));
        return root.Add(new StateAnimator { Clips = [arrive, idle, open], Default = "Arrive" });
    }

    /// <summary>
    /// An open chest, which raises its event as the lid flies up and again at every "Pop". It is put
    /// <paramref name="drop"/> below the closed one, and lifts its pictures to match.
    /// </summary>
    public static StateAnimator Opening(string bodyArt, string lidArt, float drop)
    {
        var root = new Node("OpenChest");
        var events = root.Add<TreasureChestEvent>();
        root.Shine(6).At(0, drop);
        Node chest = root.AddChild("Chest").At(0, drop + kSeamHeight * kScale);
        Node pictures = chest.AddChild("Pictures").Scaled(kScale);
        Node lid = pictures.AddNode(new WorldSprite { Sprite = Sprite.Load(lidArt) }, "Lid").At(0, 0.38f).Node;
        pictures.AddNode(new WorldSprite { Sprite = Sprite.Load(bodyArt) }, "Body");
        ParticleEmitter burst = root.AddNode(Glitter.Burst(count: 24, reach: 2), "Burst").At(0, drop + 0.6f);

        Clip reveal = Heave("Reveal").ScaleY(lid, (0, 0.1f), (0.3f, 1, Ease.OutBack));
        return root.Add(new StateAnimator { Clips = [reveal, Heave(kPopState)], Default = reveal.Name });

        Clip Heave(string name) => new Clip(name, 0.45f)
            .ScaleX(chest, (0, 1.14f), (0.16f, 0.94f), (0.45f, 1, Ease.OutBack))
            .ScaleY(chest, (0, 0.86f), (0.16f, 1.1f), (0.45f, 1, Ease.OutBack))
            .Event(0.1f, burst.Play)
            .Event(0.25f, events.OnPopCardEvent);
    }
}

namespace Morva.BubbleGameNS;

/// <summary>The pieces that the bubbles' templates are built from. Bubble art is one unit across.</summary>
public static class BubbleArt
{
    public const string kIdleClip = "Idle";

    public static Sprite Load(string name) => Sprite.Load($"bubbles/{name}");

    /// <summary>The frames "NAME_0", "NAME_1" and so on.</summary>
    public static Sprite[] LoadFrames(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(frame => Load($"{name}_{frame}"))];

    extension(Node view)
    {
        /// <summary>Adds a layer whose sprite is chosen later.</summary>
        public WorldSprite AddBubbleLayer(string name, int order = BubbleOrder.kBody) =>
            view.AddNode(new WorldSprite { SortingOrder = order }, name);

        public WorldSprite AddBubbleArt(string art, int order = BubbleOrder.kBody) =>
            view.AddNode(new WorldSprite { Sprite = Load(art), SortingOrder = order }, art);

        /// <summary>Adds a clip that loops for as long as the view is shown.</summary>
        public ClipPlayer AddIdle(float seconds, Action<Clip> keyframes, bool autoPlay = true)
        {
            var clip = new Clip(kIdleClip, seconds) { Loops = true };
            keyframes(clip);
            return view.Add(new ClipPlayer { Clips = [clip], Default = autoPlay ? kIdleClip : null });
        }
    }
}

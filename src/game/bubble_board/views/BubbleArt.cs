namespace Morva.BubbleGameNS;

/// <summary>The pieces that the bubbles' templates are built from. Bubble art is one unit across.</summary>
public static class BubbleArt
{
    public const string kIdleClip = "Idle";

    /// <summary>A bubble's art; a board shows few of the scores of them that its templates load.</summary>
    public static Sprite Load(string name) => Sprite.LoadOneOfSet($"bubbles/{name}");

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

        /// <summary>
        /// Shows or hides a layer that most bubbles never show, building it only when it is first shown. A board holds
        /// thousands of views, and each layer is a node of its own. Its place among the siblings does not matter, as
        /// no two layers of a view share a sorting order.
        /// </summary>
        /// <returns>The layer, if it has been built, for its sprite to be set.</returns>
        public WorldSprite? ShowRareLayer(ref WorldSprite? layer, bool shown, string name, int order)
        {
            if (shown)
            {
                layer ??= view.AddBubbleLayer(name, order);
            }

            layer?.Node.SetActive(shown);
            return layer;
        }

        /// <summary>
        /// Takes away a rare layer as its view goes back to the pool, so that views which once showed one do not keep
        /// it for the rest of the run: over many levels every pooled view would gather every layer.
        /// </summary>
        public void DropRareLayer(ref WorldSprite? layer)
        {
            if (layer != null)
            {
                layer.Node.SetActive(false);
                layer.Node.Destroy();
                layer = null;
            }
        }

        /// <summary>Adds a clip that loops for as long as the view is shown.</summary>
        public ClipPlayer AddIdle(float seconds, Action<Clip> keyframes, bool autoPlay = true)
        {
            var clip = new Clip(kIdleClip, seconds) { Loops = true };
            keyframes(clip);
            return view.Add(new ClipPlayer { Clips = [clip], Default = autoPlay ? kIdleClip : null });
        }
    }
}

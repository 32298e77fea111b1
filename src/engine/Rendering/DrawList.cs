using System.Runtime.InteropServices;

namespace Morva.Engine;

/// <summary>Everything on screen from back to front: the one order that both drawing and the pointer follow.</summary>
internal static class DrawList
{
    private static readonly List<DrawItem> s_items = [];
    private static readonly List<Batch> s_batches = [];
    private static int s_usedBatches;
    private static Camera? s_camera;
    private static Batch? s_world;
    private static Batch? s_overlay;

    /// <summary>Walks the scenes. The result is good until the next call.</summary>
    public static ReadOnlySpan<DrawItem> Collect()
    {
        s_items.Clear();
        s_usedBatches = 0;
        s_camera = Camera.Top;
        s_world = NewBatch(null);
        s_overlay = NewBatch(null);
        for (int i = 0; i < Scenes.All.Count; i++)
        {
            Scene scene = Scenes.All[i];
            bool isSeen = s_camera != null && (!scene.HasCamera || scene == s_camera.Node.Scene);
            Visit(scene.Root, isSeen ? s_world : null, new Surroundings(s_camera, null, null, 1, true));
        }

        Flatten(s_world);
        Flatten(s_overlay);
        return CollectionsMarshal.AsSpan(s_items);
    }

    // A null batch means that no camera sees this part of the tree, though a canvas further down may yet be seen.
    private static void Visit(Node node, Batch? batch, Surroundings surroundings)
    {
        foreach (Component component in node.ComponentList)
        {
            if (component.IsLive)
            {
                Inherit(component, ref batch, ref surroundings);
            }
            else if (component is Canvas)
            {
                // A disabled canvas shows nothing, while the hooks and routines below it run on.
                return;
            }
        }

        if (batch != null)
        {
            AddItems(node, batch, surroundings);
        }

        foreach (Node child in node.ChildList)
        {
            if (child.ActiveSelf && ((s_camera?.HiddenLayers ?? 0) >> child.Layer & 1) == 0)
            {
                Visit(child, batch, surroundings);
            }
        }
    }

    private static void Inherit(Component component, ref Batch? batch, ref Surroundings surroundings)
    {
        switch (component)
        {
            case Canvas canvas:
                batch = Open(canvas, ChooseBatch(canvas, batch, ref surroundings), isCanvas: true);
                surroundings.Canvas = canvas;
                break;
            case DrawGroup group:
                batch = Open(group, batch?.HomeOf(group), isCanvas: false);
                break;
            case FadeGroup group:
                surroundings.Alpha *= group.Alpha;
                surroundings.TakesPointer &= group.BlocksPointer;
                break;
            case Mask mask:
                mask.Outer = surroundings.Mask;
                surroundings.Mask = mask;
                break;
        }
    }

    private static Batch? ChooseBatch(Canvas canvas, Batch? current, ref Surroundings surroundings)
    {
        if (canvas.Mode == CanvasMode.World && current != null)
        {
            return current.Outside;
        }

        surroundings.Camera = canvas.Camera;
        return surroundings.Camera == null ? canvas.Mode == CanvasMode.Screen ? s_overlay : null
            : surroundings.Camera == s_camera ? s_world
            : null;
    }

    private static void AddItems(Node node, Batch batch, Surroundings surroundings)
    {
        foreach (Component component in node.ComponentList)
        {
            if (component is Graphic { IsLive: true } graphic)
            {
                batch.HomeOf(graphic).Add(graphic, new DrawItem(graphic, surroundings), null);
            }
            else if (component is PointerTarget { IsLive: true })
            {
                batch.Add(null, new DrawItem(component, surroundings), null);
            }
        }
    }

    private static Batch? Open(Sortable owner, Batch? parent, bool isCanvas)
    {
        if (parent == null)
        {
            return null;
        }

        Batch batch = NewBatch(isCanvas ? parent : null);
        parent.Add(owner, default, batch);
        return batch;
    }

    private static Batch NewBatch(Batch? outside)
    {
        if (s_usedBatches == s_batches.Count)
        {
            s_batches.Add(new Batch());
        }

        Batch batch = s_batches[s_usedBatches++];
        batch.Outside = outside ?? batch;
        return batch;
    }

    private static void Flatten(Batch batch)
    {
        Span<long> keys = CollectionsMarshal.AsSpan(batch.Keys);
        keys.Sort();
        foreach (long key in keys)
        {
            (DrawItem item, Batch? inner) = batch.Entries[(int)(key & Batch.kIndexMask)];
            if (inner != null)
            {
                Flatten(inner);
            }
            else
            {
                s_items.Add(item);
            }
        }

        batch.Keys.Clear();
        batch.Entries.Clear();
    }

    /// <summary>The members of one draw group or canvas.</summary>
    private sealed class Batch
    {
        public const long kIndexMask = (1 << 24) - 1;

        // Batches are taken in tree order, so one may serve a larger group than before; with this much room from
        // the start, a screen that shows new things still makes no garbage.
        private const int kRoom = 256;

        /// <summary>Layer, order and index of each entry, packed so that plain numbers sort them.</summary>
        public List<long> Keys { get; } = new(kRoom);

        public List<(DrawItem Item, Batch? Inner)> Entries { get; } = new(kRoom);

        /// <summary>For a canvas, the batch in which it sorts; for a group, the group itself.</summary>
        public Batch Outside { get; set; } = null!;

        public Batch HomeOf(Sortable member) => member.SortingLayer == null ? this : Outside;

        public void Add(Sortable? place, DrawItem item, Batch? inner)
        {
            long order = (long)(place?.SortingOrder ?? 0) - int.MinValue;
            Keys.Add((long)(place?.LayerIndex ?? 1) << 56 | order << 24 | (uint)Entries.Count);
            Entries.Add((item, inner));
        }
    }
}

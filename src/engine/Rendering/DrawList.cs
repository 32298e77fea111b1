using System.Runtime.InteropServices;

namespace Morva.Engine;

/// <summary>Everything on screen from back to front: the one order that both drawing and the pointer follow.</summary>
internal static class DrawList
{
    private const int kNone = -1;
    private const long kIndexMask = (1 << 24) - 1;

    // Room from the start for what the fullest screens show, so that no frame of play grows the stores, not even in
    // a game that a tool starts after another in the same process.
    private const int kRoom = 4096;

    private static readonly List<DrawItem> s_items = new(kRoom);

    // The entries of all the batches share one store, so that it grows only with the whole of a frame: a batch that
    // serves a larger group than it did before takes nothing of its own.
    private static readonly List<Entry> s_entries = new(kRoom);
    private static readonly List<Batch> s_batches = new(kRoom / 4);
    private static long[] s_keys = new long[kRoom];
    private static Camera? s_camera;
    private static int s_world;
    private static int s_overlay;

    /// <summary>Walks the scenes. The result is good until the next call.</summary>
    public static ReadOnlySpan<DrawItem> Collect()
    {
        s_items.Clear();
        s_entries.Clear();
        s_batches.Clear();
        s_camera = Camera.Top;
        s_world = NewBatch(kNone);
        s_overlay = NewBatch(kNone);
        for (int i = 0; i < Scenes.All.Count; i++)
        {
            Scene scene = Scenes.All[i];
            bool isSeen = s_camera != null && (!scene.HasCamera || scene == s_camera.Node.Scene);
            Visit(scene.Root, isSeen ? s_world : kNone, new Surroundings(s_camera, null, null, 1, true));
        }

        SortBatches();
        Flatten(s_world);
        Flatten(s_overlay);
        return CollectionsMarshal.AsSpan(s_items);
    }

    // No batch means that no camera sees this part of the tree, though a canvas further down may yet be seen.
    private static void Visit(Node node, int batch, Surroundings surroundings)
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

        if (batch != kNone)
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

    private static void Inherit(Component component, ref int batch, ref Surroundings surroundings)
    {
        switch (component)
        {
            case Canvas canvas:
                batch = Open(canvas, ChooseBatch(canvas, batch, ref surroundings), isCanvas: true);
                surroundings.Canvas = canvas;
                break;
            case DrawGroup group:
                batch = Open(group, batch == kNone ? kNone : HomeOf(batch, group), isCanvas: false);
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

    private static int ChooseBatch(Canvas canvas, int current, ref Surroundings surroundings)
    {
        if (canvas.Mode == CanvasMode.World && current != kNone)
        {
            return s_batches[current].Outside;
        }

        surroundings.Camera = canvas.Camera;
        return surroundings.Camera == null ? canvas.Mode == CanvasMode.Screen ? s_overlay : kNone
            : surroundings.Camera == s_camera ? s_world
            : kNone;
    }

    private static void AddItems(Node node, int batch, Surroundings surroundings)
    {
        foreach (Component component in node.ComponentList)
        {
            if (component is Graphic { IsLive: true } graphic)
            {
                Add(HomeOf(batch, graphic), graphic, new DrawItem(graphic, surroundings), kNone);
            }
            else if (component is PointerTarget { IsLive: true })
            {
                Add(batch, null, new DrawItem(component, surroundings), kNone);
            }
        }
    }

    private static int Open(Sortable owner, int parent, bool isCanvas)
    {
        if (parent == kNone)
        {
            return kNone;
        }

        int batch = NewBatch(isCanvas ? parent : kNone);
        Add(parent, owner, default, batch);
        return batch;
    }

    /// <summary>A batch for a canvas that sorts in the given one, or for a group that sorts in itself.</summary>
    private static int NewBatch(int outside)
    {
        s_batches.Add(new Batch { Outside = outside == kNone ? s_batches.Count : outside });
        return s_batches.Count - 1;
    }

    /// <summary>For a member that names a layer, the batch in which its canvas sorts; else the batch itself.</summary>
    private static int HomeOf(int batch, Sortable member) =>
        member.SortingLayer == null ? batch : s_batches[batch].Outside;

    private static void Add(int batch, Sortable? place, DrawItem item, int inner)
    {
        long order = (long)(place?.SortingOrder ?? 0) - int.MinValue;
        CollectionsMarshal.AsSpan(s_batches)[batch].Count++;
        long layer = place?.LayerIndex ?? SortingLayers.DefaultIndex;
        s_entries.Add(new Entry(item, inner, batch, layer << 56 | order << 24));
    }

    /// <summary>
    /// Lays out the keys of each batch's entries side by side, each batch's in a run of its own, and sorts each run.
    /// </summary>
    private static void SortBatches()
    {
        Span<Batch> batches = CollectionsMarshal.AsSpan(s_batches);
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(s_entries);
        if (s_keys.Length < entries.Length)
        {
            s_keys = new long[Math.Max(entries.Length, 2 * s_keys.Length)];
        }

        int start = 0;
        foreach (ref Batch batch in batches)
        {
            (batch.Start, start, batch.Count) = (start, start + batch.Count, 0);
        }

        // Entries that were added later get higher indices, so that the sort keeps the tree's order among equals.
        for (int i = 0; i < entries.Length; i++)
        {
            ref Batch batch = ref batches[entries[i].Batch];
            s_keys[batch.Start + batch.Count++] = entries[i].Key | (uint)i;
        }

        foreach (ref Batch batch in batches)
        {
            s_keys.AsSpan(batch.Start, batch.Count).Sort();
        }
    }

    private static void Flatten(int batch)
    {
        (int start, int count) = (s_batches[batch].Start, s_batches[batch].Count);
        foreach (long key in s_keys.AsSpan(start, count))
        {
            Entry entry = s_entries[(int)(key & kIndexMask)];
            if (entry.Inner != kNone)
            {
                Flatten(entry.Inner);
            }
            else
            {
                s_items.Add(entry.Item);
            }
        }
    }

    /// <summary>A graphic or control, or the batch of a group or canvas, and its layer and order as a key.</summary>
    private readonly record struct Entry(DrawItem Item, int Inner, int Batch, long Key);

    /// <summary>The members of one draw group or canvas.</summary>
    private struct Batch
    {
        /// <summary>For a canvas, the batch in which it sorts; for a group, the group itself.</summary>
        public int Outside;

        /// <summary>How many entries the batch has, and once sorted, where their keys begin.</summary>
        public int Count;

        public int Start;
    }
}

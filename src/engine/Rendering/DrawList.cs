using System.Runtime.InteropServices;

namespace Morva.Engine;

/// <summary>
/// Everything on screen from back to front: the one order that both drawing and the pointer follow.
/// The list is kept between frames and made again only where something that it is made of has changed, since a
/// board of thousands of bubbles stands still while the player aims. Where an item lies and how it looks are read
/// when it is drawn, so a move, a turn, a tint or a new picture changes nothing here. A change below a draw group
/// walks that group alone again, as its members sort among themselves; any other change walks the scenes again.
/// </summary>
internal static partial class DrawList
{
    private const int kNone = -1;
    private const long kIndexMask = (1 << 24) - 1;

    // Room from the start for what the fullest screens show, so that no frame of play grows the stores, not even in
    // a game that a tool starts after another in the same process.
    private const int kRoom = 4096;
    private const int kBatchRoom = kRoom / 4;

    private static readonly List<DrawItem> s_items = new(kRoom);

    // Where the images lie in the list: only an image can hide the whole screen, and a board holds thousands of
    // items of other kinds to pass over in each frame's search for one.
    private static readonly List<int> s_images = new(kRoom);

    // The entries of all the batches share one store, so that it grows only with the whole of a frame: a batch that
    // serves a larger group than it did before takes nothing of its own. A group walked again leaves its old entries
    // and batches behind, unreached, until the next whole walk.
    private static readonly List<Entry> s_entries = new(kRoom);
    private static readonly List<Batch> s_batches = new(kBatchRoom);
    private static readonly List<DrawGroup> s_changedGroups = new(kRoom / 16);
    private static long[] s_keys = new long[kRoom];
    private static Camera? s_camera;
    private static int s_world;
    private static int s_overlay;
    private static bool s_isStale = true;

    // Counts the whole walks, so that a group's place from an earlier one is known to be out of date.
    private static int s_generation;
    private static int s_entriesOfWholeWalk;
    private static int s_batchesOfWholeWalk;
    private static int s_keysSorted;

    // While a group is walked again, the first batch that it made: an entry for an older one would land outside it.
    private static int s_firstNewBatch;
    private static DrawGroup? s_enclosing;

    /// <summary>How many times all the scenes were walked, for the tests that hold the list to the tree.</summary>
    internal static int WholeWalks { get; private set; }

    /// <summary>The list as it stands. It is good until the next change to the tree.</summary>
    public static ReadOnlySpan<DrawItem> Collect()
    {
        if (!s_isStale && s_changedGroups.Count > 0)
        {
            WalkChangedGroups();
        }

        if (s_isStale)
        {
            WalkAll();
        }

        return CollectionsMarshal.AsSpan(s_items);
    }

    /// <summary>Where the images lie in the list that <see cref="Collect"/> gave last, in its order.</summary>
    public static ReadOnlySpan<int> Images => CollectionsMarshal.AsSpan(s_images);

    /// <summary>
    /// Whether the list as kept holds what a walk of all the scenes finds now, item for item, for the tests that hold
    /// it to the tree. The walk's list is kept from then on.
    /// </summary>
    internal static bool IsInStep()
    {
        DrawItem[] kept = [.. Collect()];
        WalkAll();
        return kept.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(s_items));
    }

    /// <summary>Makes the next list from a walk of all the scenes.</summary>
    internal static void Invalidate() => s_isStale = true;

    /// <summary>Something that the walk reads on a node has changed: a component, its layer, order, fade or binding.</summary>
    internal static void NodeChanged(Node node)
    {
        if (node.Scene != null)
        {
            MarkAbove(node.Parent);
        }
    }

    /// <summary>The children of a node have changed: one came, went, moved among them or was switched.</summary>
    internal static void ChildrenChanged(Node? parent)
    {
        if (parent == null)
        {
            s_isStale = true;
        }
        else if (parent.Scene != null)
        {
            MarkAbove(parent);
        }
    }

    /// <summary>
    /// Sets a field that the walk reads, and marks the list if that changes it: where the owner's node lies, or all.
    /// </summary>
    internal static void Change<T>(ref T field, T value, Component? owner = null)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            if (owner == null)
            {
                s_isStale = true;
            }
            else if (owner.Node != null)
            {
                NodeChanged(owner.Node);
            }
        }
    }

    /// <summary>
    /// Marks the nearest draw group that holds the node, or all, where none does or where the group's place is out
    /// of date.
    /// </summary>
    private static void MarkAbove(Node? node)
    {
        for (; node != null && !s_isStale; node = node.Parent)
        {
            foreach (Component component in node.ComponentList)
            {
                if (component is DrawGroup { IsLive: true } group)
                {
                    if (!IsPlaced(group))
                    {
                        s_isStale = true;
                    }
                    else if (!group.m_placeInList.IsChanged && s_changedGroups.Count == s_changedGroups.Capacity)
                    {
                        // Where this many groups have changed, a whole walk serves as well, and the store keeps its room.
                        s_isStale = true;
                    }
                    else if (!group.m_placeInList.IsChanged)
                    {
                        group.m_placeInList.IsChanged = true;
                        s_changedGroups.Add(group);
                    }

                    return;
                }
            }
        }

        s_isStale = true;
    }

    /// <summary>Whether the group's members are where the last walk of it put them, in the list as it stands.</summary>
    private static bool IsPlaced(DrawGroup group)
    {
        ref readonly GroupPlace place = ref group.m_placeInList;
        return place.IsKept && (place.Outer is { } outer
            ? place.OuterStamp == outer.m_placeInList.Stamp && IsPlaced(outer)
            : place.OuterStamp == s_generation);
    }

    private static void WalkAll()
    {
        s_isStale = false;
        ForgetChangedGroups();
        WholeWalks++;
        s_generation++;
        s_items.Clear();
        s_entries.Clear();
        s_batches.Clear();
        s_camera = Camera.Top;
        s_enclosing = null;
        s_firstNewBatch = 0;
        s_world = NewBatch(kNone);
        s_overlay = NewBatch(kNone);
        for (int i = 0; i < Scenes.All.Count; i++)
        {
            Scene scene = Scenes.All[i];
            bool isSeen = s_camera != null && (!scene.HasCamera || scene == s_camera.Node.Scene);
            Visit(scene.Root, isSeen ? s_world : kNone, new Surroundings(s_camera, null, null, 1, true));
        }

        (s_entriesOfWholeWalk, s_batchesOfWholeWalk) = (s_entries.Count, s_batches.Count);
        MakeRoom();
        s_keysSorted = 0;
        SortBatches(0, 0);
        Flatten();
    }

    /// <summary>
    /// Walks each changed group again into batches of its own, and points its entry in the batch around it at them.
    /// A member that would land outside the group, as a screen canvas does, makes it a whole walk instead.
    /// </summary>
    private static void WalkChangedGroups()
    {
        if (s_entries.Count > Limit(s_entriesOfWholeWalk, kRoom)
            || s_batches.Count > Limit(s_batchesOfWholeWalk, kBatchRoom))
        {
            s_isStale = true;
            return;
        }

        (int firstBatch, int firstEntry) = (s_batches.Count, s_entries.Count);
        for (int i = 0; i < s_changedGroups.Count && !s_isStale; i++)
        {
            DrawGroup group = s_changedGroups[i];

            // One that is out of place now was taken in by a walk of a group around it, after its change.
            if (group.IsLive && IsPlaced(group))
            {
                WalkAgain(group);
            }
        }

        ForgetChangedGroups();
        if (!s_isStale)
        {
            SortBatches(firstBatch, firstEntry);
            Flatten();
        }
    }

    /// <summary>
    /// How much a store may hold before the next walk is a whole one: past this, what the walks of single groups
    /// left behind would cost more than it saves.
    /// </summary>
    private static int Limit(int ofWholeWalk, int room) => Math.Max(2 * ofWholeWalk, room / 2);

    /// <summary>
    /// Grows the stores, where a scene is larger than their room, enough for walks of single groups until the next
    /// whole walk: now, as the scene comes, and not in a frame of play. They grow only if short of a quarter of
    /// their room to spare, so that a scene that changes a little does not grow them again and again.
    /// </summary>
    private static void MakeRoom()
    {
        int entries = Limit(s_entriesOfWholeWalk, kRoom), batches = Limit(s_batchesOfWholeWalk, kBatchRoom);
        if (s_entries.Capacity < entries + kRoom / 4 || s_keys.Length < entries + kRoom / 4)
        {
            s_entries.Capacity = Math.Max(s_entries.Capacity, entries + kRoom / 2);
            s_keys = new long[s_entries.Capacity];
        }

        if (s_batches.Capacity < batches + kBatchRoom / 4)
        {
            s_batches.Capacity = batches + kBatchRoom / 2;
        }
    }

    private static void WalkAgain(DrawGroup group)
    {
        ref GroupPlace place = ref group.m_placeInList;
        s_firstNewBatch = s_batches.Count;
        place.Stamp++;
        place.Batch = NewBatch(kNone);
        CollectionsMarshal.AsSpan(s_entries)[place.Entry] = s_entries[place.Entry] with { Inner = place.Batch };
        DrawGroup? outside = s_enclosing;
        s_enclosing = group;
        VisitContents(group.Node, place.Batch, place.Surroundings);
        s_enclosing = outside;
        s_firstNewBatch = 0;
    }

    private static void ForgetChangedGroups()
    {
        foreach (DrawGroup group in s_changedGroups)
        {
            group.m_placeInList.IsChanged = false;
        }

        s_changedGroups.Clear();
    }

    // No batch means that no camera sees this part of the tree, though a canvas further down may yet be seen.
    private static void Visit(Node node, int batch, Surroundings surroundings)
    {
        (DrawGroup? opened, int openedBatch) = (null, kNone);
        foreach (Component component in node.ComponentList)
        {
            if (component.IsLive)
            {
                int before = batch;
                Inherit(component, ref batch, ref surroundings);
                if (component is DrawGroup group)
                {
                    group.m_placeInList.IsKept = false;
                    (opened, openedBatch) = batch != before ? (group, batch) : (opened, openedBatch);
                }
            }
            else if (component is Canvas)
            {
                // A disabled canvas shows nothing, while the hooks and routines below it run on.
                return;
            }
        }

        if (opened == null)
        {
            VisitContents(node, batch, surroundings);
            return;
        }

        // The group is walked again from inside its node, so it keeps its place only if no canvas on the node came
        // after it, to hold its members instead.
        ref GroupPlace place = ref opened.m_placeInList;
        place.Stamp++;
        place.IsKept = batch == openedBatch;
        (place.Batch, place.Surroundings, place.Outer) = (batch, surroundings, s_enclosing);
        place.OuterStamp = s_enclosing?.m_placeInList.Stamp ?? s_generation;
        DrawGroup? outside = s_enclosing;
        s_enclosing = opened;
        VisitContents(node, batch, surroundings);
        s_enclosing = outside;
    }

    private static void VisitContents(Node node, int batch, Surroundings surroundings)
    {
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
        if (owner is DrawGroup group)
        {
            group.m_placeInList.Entry = s_entries.Count - 1;
        }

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
        // Walking a group again, an entry for a batch from before it would change a batch that is already sorted.
        if (batch < s_firstNewBatch)
        {
            s_isStale = true;
        }

        long order = (long)(place?.SortingOrder ?? 0) - int.MinValue;
        CollectionsMarshal.AsSpan(s_batches)[batch].Count++;
        long layer = place?.LayerIndex ?? SortingLayers.DefaultIndex;
        s_entries.Add(new Entry(item, inner, batch, layer << 56 | order << 24));
    }

    /// <summary>
    /// Lays out the keys of the entries of the batches from the first given on, each batch's in a run of its own
    /// after the runs already sorted, and sorts each run. Those entries all belong to those batches.
    /// </summary>
    private static void SortBatches(int firstBatch, int firstEntry)
    {
        Span<Batch> all = CollectionsMarshal.AsSpan(s_batches), batches = all[firstBatch..];
        ReadOnlySpan<Entry> entries = CollectionsMarshal.AsSpan(s_entries);
        if (s_keys.Length < entries.Length)
        {
            long[] keys = new long[Math.Max(entries.Length, 2 * s_keys.Length)];
            s_keys.AsSpan(0, s_keysSorted).CopyTo(keys);
            s_keys = keys;
        }

        int start = s_keysSorted;
        foreach (ref Batch batch in batches)
        {
            (batch.Start, start, batch.Count) = (start, start + batch.Count, 0);
        }

        // Entries that were added later get higher indices, so that the sort keeps the tree's order among equals.
        for (int i = firstEntry; i < entries.Length; i++)
        {
            ref Batch batch = ref all[entries[i].Batch];
            s_keys[batch.Start + batch.Count++] = entries[i].Key | (uint)i;
        }

        foreach (ref Batch batch in batches)
        {
            s_keys.AsSpan(batch.Start, batch.Count).Sort();
        }

        s_keysSorted = start;
    }

    private static void Flatten()
    {
        s_items.Clear();
        s_images.Clear();
        Flatten(s_world);
        Flatten(s_overlay);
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
                if (entry.Item.Source is Image)
                {
                    s_images.Add(s_items.Count);
                }

                s_items.Add(entry.Item);
            }
        }
    }

    /// <summary>A graphic or control, or the batch of a group or canvas, and its layer and order as a key.</summary>
    private readonly record struct Entry(DrawItem Item, int Inner, int Batch, long Key);

    /// <summary>Where the last walk put a draw group's members, so that a change below it walks the group alone.</summary>
    internal struct GroupPlace
    {
        /// <summary>The batch of the members, and the entry in the batch around the group that points at it.</summary>
        public int Batch;

        public int Entry;

        /// <summary>What the members inherit from the nodes above them and from the group's own node.</summary>
        public Surroundings Surroundings;

        /// <summary>The group that holds this one, and how many times it had been walked when it placed this one.</summary>
        public DrawGroup? Outer;

        public int OuterStamp;

        /// <summary>How many times the group has been walked, itself or with what holds it.</summary>
        public int Stamp;

        /// <summary>Whether the group can be walked alone: it was seen, and its members are in its own batch.</summary>
        public bool IsKept;

        public bool IsChanged;
    }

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

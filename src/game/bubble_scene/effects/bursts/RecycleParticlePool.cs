namespace Morva.BubbleGameNS;

/// <summary>Hands out copies of one effect, and takes each back when its particles have died.</summary>
public sealed class RecycleParticlePool : Component
{
    public const int kDefaultSize = 10;

    private readonly Queue<RecycleParticle> m_pool = new();
    private readonly LinkedList<RecycleParticle> m_runningObjects = new();
    private int m_lastPlayFrameCount;

    public required Template<RecycleParticle> m_objectPrefab { get; init; }

    /// <summary>The sound group that goes with the effect; empty for a silent one.</summary>
    public string m_soundGroupName { get; init; } = "";

    /// <summary>How many idle copies are kept, so that a great burst holds no memory afterwards.</summary>
    public int m_maxCountInPool { get; init; } = kDefaultSize;

    /// <summary>An active copy under the parent, or under the pool if none is given.</summary>
    public RecycleParticle Get(Node? parent)
    {
        parent ??= Node;
        if (m_pool.TryDequeue(out var item))
        {
            item.Node.SetParent(parent, keepWorld: false);
            item.Node.SetActive(true);
            return item;
        }

        item = m_objectPrefab.Spawn(parent);
        item.Init();
        return item;
    }

    /// <summary>
    /// Makes idle copies ahead of play, up to the number kept, each with room for its particles, so that the first
    /// bursts take them from the pool. Each is readied as it is made, while it is still active.
    /// </summary>
    public void Fill(Action<RecycleParticle, int> ready)
    {
        for (int made = 0; m_pool.Count < m_maxCountInPool; made++)
        {
            var item = m_objectPrefab.Spawn(Node);
            item.Init();
            ready(item, made);
            item.m_particleSystem.Reserve();
            Put(item);
        }
    }

    /// <summary>Plays a copy. However many start in one frame, the pool sounds once.</summary>
    public void Play(RecycleParticle item, bool withAudio)
    {
        AddToPlay(item);
        item.m_particleSystem.Play();
        if (withAudio && m_lastPlayFrameCount != Time.Frame)
        {
            m_lastPlayFrameCount = Time.Frame;
            if (m_soundGroupName != "")
            {
                SoundGroups.Play(m_soundGroupName);
            }
        }
    }

    public void AddToPlay(RecycleParticle item) => m_runningObjects.AddLast(item.m_node);

    public void Put(RecycleParticle item)
    {
        item.Node.SetActive(false);
        item.Node.SetParent(Node, keepWorld: false);
        m_pool.Enqueue(item);
    }

    public void ResetState()
    {
        while (m_runningObjects.First is { Value: var item })
        {
            item.m_particleSystem.Clear();
            Retire(item);
        }
    }

    protected override void OnStart() => BubbleSceneManager.s_updateEvent += RetireFinished;

    protected override void OnDestroy() => BubbleSceneManager.s_updateEvent -= RetireFinished;

    private void RetireFinished()
    {
        for (var node = m_runningObjects.First; node != null;)
        {
            var item = node.Value;
            node = node.Next;
            if (!item.m_particleSystem.IsAlive)
            {
                Retire(item);
            }
        }
    }

    private void Retire(RecycleParticle item)
    {
        m_runningObjects.Remove(item.m_node);
        if (m_pool.Count < m_maxCountInPool)
        {
            Put(item);
        }
        else
        {
            item.Node.Destroy();
        }
    }
}

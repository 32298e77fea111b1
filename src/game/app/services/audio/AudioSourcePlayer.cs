/*
 * Keeps sound sources in two linked lists, idle and playing. PlayClip takes an idle source or
 * creates one, and OnLateUpdate returns it once its clip has stopped. At the start FillPoolCo
 * creates sources ahead, one a frame, to spread the cost.
 */
namespace Morva;

/// <summary>Plays plain clips on a pool of sources, which grows as needed and never shrinks.</summary>
public sealed class AudioSourcePlayer : Component
{
    public SoundBus m_audioMixerGroup = SoundBus.Effects;
    /// <summary>
    /// The size to fill up to at the start, not a limit: PlayClip goes beyond it when no source is
    /// idle.
    /// </summary>
    public int m_initListSize = 30;

    private readonly LinkedList<AudioState> m_idleList = [];
    private readonly LinkedList<AudioState> m_playingList = [];

    public SoundSource PlayClip(SoundClip clip)
    {
        var state = m_idleList.First?.Value ?? CreateSource();
        state.MoveTo(m_playingList);
        // Idle nodes are inactive, so the node is switched on before its source plays.
        state.audioSource.Node.SetActive(true);
        state.audioSource.Clip = clip;
        state.audioSource.Play();
        // The caller has the source just for this clip: once it stops, the source returns to the
        // pool and may play another.
        return state.audioSource;
    }

    protected override void OnStart() => StartRoutine(FillPoolCo());

    protected override void OnLateUpdate()
    {
        for (var link = m_playingList.First; link != null;)
        {
            var state = link.Value;
            // Steps on before the state can move, since MoveTo relinks this same node and its Next
            // would then no longer lead through the playing list.
            link = link.Next;
            if (!state.audioSource.IsPlaying)
            {
                state.MoveTo(m_idleList);
                state.audioSource.Node.SetActive(false);
            }
        }
    }

    private IEnumerator<Wait> FillPoolCo()
    {
        // Counts both lists, so sources that PlayClip has created meanwhile are not made twice.
        while (m_idleList.Count + m_playingList.Count < m_initListSize)
        {
            CreateSource();
            yield return Wait.Frame;
        }
    }

    private AudioState CreateSource()
    {
        var source = new Node("Audio").Hidden().Add(new SoundSource { Bus = m_audioMixerGroup });
        var state = new AudioState(Node.AddChild(source));
        state.MoveTo(m_idleList);
        return state;
    }

    /// <summary>
    /// A pooled source with its own list node, so that changing lists neither searches nor allocates.
    /// </summary>
    private sealed class AudioState
    {
        public readonly SoundSource audioSource;

        private readonly LinkedListNode<AudioState> node;

        public AudioState(SoundSource source)
        {
            audioSource = source;
            node = new LinkedListNode<AudioState>(this);
        }

        public void MoveTo(LinkedList<AudioState> list)
        {
            // A linked list node can belong to one list at a time, and AddLast throws if it is
            // still in another. A new state has no list yet, hence the null check.
            node.List?.Remove(node);
            list.AddLast(node);
        }
    }
}

namespace Morva.SummerPartyNS;

/// <summary>Shows the room of a level, at once or with the entrances of the parts that are new.</summary>
public sealed class RoomModelGenerator(RoomModelData m_roomData) : Component
{
    /// <summary>One part's way through the entrance of its level.</summary>
    private sealed class RoomPartAnimationContext(RoomModelPartRenderer part, float delay)
    {
        private bool m_isStarted;

        public RoomModelPartRenderer Part => part;

        public bool IsCompleted => m_isStarted && !part.IsPlaying;

        public void Advance(float seconds)
        {
            delay -= seconds;
            if (delay > 0)
            {
                return;
            }

            if (!m_isStarted)
            {
                part.BeginEntrance();
            }

            m_isStarted = true;
            part.Advance(seconds);
        }
    }

    private static readonly Vector2 s_outOfSight = new(10000, 0);

    private bool m_requestStopGenerate;

    private RoomModelState State => Node.Get<RoomModelState>();

    private int LevelCount => m_roomData.m_levelParts.Count;

    public void GenerateRoom(int level)
    {
        if (State.m_isGenerating)
        {
            return;
        }

        HideAllParts();
        for (int i = 1; i <= LevelCount; i++)
        {
            ShowLevel(i, level >= i);
        }
    }

    /// <summary>Builds the room out of sight, a few levels a frame.</summary>
    public IEnumerator<Wait> GenerateRoomCo(int level)
    {
        if (State.m_isGenerating)
        {
            yield break;
        }

        Vector2 place = Node.LocalPosition;
        Node.LocalPosition = place + s_outOfSight;
        HideAllParts();
        for (int i = 1; i <= LevelCount; i++)
        {
            ShowLevel(i, level >= i);
            if (i % 6 == 4)
            {
                yield return Wait.Frame;
            }
        }

        Node.LocalPosition = place;
    }

    public void UnlockRoomPart(int newLevel) => StartRoutine(UnlockRoomPartCo(newLevel));

    /// <summary>Ends a running unlock after its current level, whose parts jump to their idle poses.</summary>
    public void StopGenerate() => m_requestStopGenerate = true;

    /// <summary>Brings in every level up to the given one. A room that is there already is shown at once.</summary>
    public IEnumerator<Wait> UnlockRoomPartCo(int newLevel)
    {
        int level = Math.Clamp(newLevel, 0, LevelCount);
        int current = m_roomData.GetCurrentLevel();
        if (current >= level)
        {
            GenerateRoom(level);
        }
        else
        {
            yield return Wait.For(UnlockRoomPartCo(current + 1, level));
        }
    }

    public IEnumerator<Wait> UnlockRoomPartCo(int fromLevel, int toLevel)
    {
        State.m_isGenerating = true;
        yield return Wait.Frame;
        m_requestStopGenerate = false;
        var sound = Node.Get<SoundSource>();
        sound.Clip = null;
        sound.Enabled = true;
        for (int i = fromLevel; i <= toLevel && !m_requestStopGenerate; i++)
        {
            var level = m_roomData.m_levelParts[i - 1];
            if (level.unlockClip != null)
            {
                sound.Clip = level.unlockClip;
                sound.Play();
            }

            yield return Wait.For(PlayRoomPartUnlockAnimationCo(level));
        }

        sound.Enabled = false;
        State.m_isGenerating = false;
    }

    public IEnumerator<Wait> PlayRoomPartUnlockAnimationCo(RoomModelData.LevelParts level) =>
        EnterCo(level.parts.ConvertAll(def => new RoomPartAnimationContext(def.part, def.animationDelay)));

    public IEnumerator<Wait> PlayRoomPartUnlockAnimationCo(RoomModelPartRenderer part) =>
        EnterCo([new RoomPartAnimationContext(part, delay: 0)]);

    private IEnumerator<Wait> EnterCo(List<RoomPartAnimationContext> entering)
    {
        while (entering.Count > 0)
        {
            for (int i = entering.Count - 1; i >= 0; i--)
            {
                if (m_requestStopGenerate || entering[i].IsCompleted)
                {
                    // Also a part whose turn has not come, or a stopped level would stay half furnished.
                    entering[i].Part.Node.SetActive(true);
                    entering[i].Part.ShowIdle();
                    entering.RemoveAt(i);
                }
                else
                {
                    entering[i].Advance(Time.Delta);
                }
            }

            yield return Wait.Frame;
        }
    }

    private void HideAllParts() => m_roomData.GetAllParts().ForEach(part => part.Hidden());

    private void ShowLevel(int level, bool isShown) =>
        m_roomData.m_levelParts[level - 1].parts.ForEach(def => def.part.Node.SetActive(isShown));
}

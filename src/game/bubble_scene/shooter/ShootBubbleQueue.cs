namespace Morva.BubbleGameNS;

/// <summary>
/// The shots that wait behind the turret's slots. The first few have the colours that the level names; the others
/// get theirs when they are taken, so that a shot is never of a colour that has left the board.
/// </summary>
public sealed class ShootBubbleQueue : Component
{
    // How strongly each generator favours a colour that has not come up for a while.
    private const float kPlayerMissReward = 1.5f;
    private const float kOtherMissReward = 0.5f;

    private readonly PseudoRandomData<byte> m_playerRandomColor = new();
    private readonly PseudoRandomData<byte> m_otherRandomColor = new();

    /// <summary>The shots whose colour is settled. The last of them is the next to be taken.</summary>
    private readonly List<BubbleDef> m_playerBubbleList = [];
    private int m_virtualPlayerBubbleCount;

    public event Action<int>? m_onPlayerBubbleCountChangeEvent;

    public BoardManager m_boardManager;

    public int GetPlayerBubbleCount() => m_playerBubbleList.Count + m_virtualPlayerBubbleCount;

    /// <summary>Replaces the queue by the level's shots.</summary>
    public void Load(BubbleLevelDef levelDef)
    {
        ResetState();
        SetRandomColor(levelDef.bubbleColors);

        // A level gives exactly its shot count, even if it names more colours than that.
        List<byte> colors = [.. levelDef.shootQueue.Take(levelDef.ballCount)];
        bool canAlternate = levelDef.bubbleColors.Length >= 2 && colors.Count >= 2;
        for (int i = 0; i < colors.Count; i++)
        {
            if (levelDef.bubbleColors.Contains(colors[i]))
            {
                continue;
            }

            byte[]? neighbour = canAlternate ? [colors[i == 0 ? 1 : i - 1]] : null;
            colors[i] = NextPlayerColor(filter: false, onlyVisualColor: false, neighbour);
        }

        AddPredefineColor(colors);
        AddPlayerColorBubble(Math.Max(levelDef.ballCount - colors.Count, 0));
    }

    public void ResetState()
    {
        m_playerBubbleList.Clear();
        m_virtualPlayerBubbleCount = 0;
        m_playerRandomColor.Clear();
        m_otherRandomColor.Clear();
    }

    public void SetRandomColor(IEnumerable<byte> colors)
    {
        m_playerRandomColor.Clear();
        m_otherRandomColor.Clear();
        m_playerRandomColor.m_reward = kPlayerMissReward;
        m_otherRandomColor.m_reward = kOtherMissReward;
        foreach (byte color in colors)
        {
            m_playerRandomColor.AddNumber(color, 1);
            m_otherRandomColor.AddNumber(color, 1);
        }
    }

    /// <summary>Takes the next shot off the queue.</summary>
    public BubbleDef? NextPlayerBubble(bool onlyVisibleColor)
    {
        if (m_playerBubbleList.Count > 0)
        {
            var next = m_playerBubbleList[^1];
            m_playerBubbleList.RemoveAt(m_playerBubbleList.Count - 1);
            TriggerChangeEvent();
            return next;
        }

        if (m_virtualPlayerBubbleCount <= 0)
        {
            return null;
        }

        m_virtualPlayerBubbleCount--;
        TriggerChangeEvent();
        return ColorBubble(NextPlayerColor(filter: true, onlyVisibleColor, ignore: null));
    }

    /// <summary>Draws the colour of a shot.</summary>
    /// <param name="filter">Draw only among the colours on the board.</param>
    /// <param name="onlyVisualColor">With <paramref name="filter"/>, prefer the colours in sight.</param>
    /// <param name="ignore">Colours never to draw.</param>
    public byte NextPlayerColor(bool filter, bool onlyVisualColor, byte[]? ignore) =>
        m_playerRandomColor.Pick(filter ? GetBoardColors(onlyVisualColor) : null, ignore ?? []);

    /// <summary>Like <see cref="NextPlayerColor"/>, for anything but a shot, so the shots' rotation is kept.</summary>
    public byte NextOtherColor(bool filter, bool onlyVisualColor, byte[]? ignore) =>
        m_otherRandomColor.Pick(filter ? GetBoardColors(onlyVisualColor) : null, ignore ?? []);

    public BubbleDef NextOtherBubble(bool filter, bool onlyVisibleColor) =>
        ColorBubble(NextOtherColor(filter, onlyVisibleColor, ignore: null));

    /// <summary>The colours on the board; only those in sight if asked, unless none is.</summary>
    public List<byte> GetBoardColors(bool onlyVisualColor) =>
        onlyVisualColor && m_boardManager.m_visualColors.Count > 0
            ? m_boardManager.m_visualColors
            : m_boardManager.m_onBoardColors;

    /// <summary>Puts shots at the head of the queue, to come in the order given.</summary>
    public void AddPredefineColor(IEnumerable<byte> colors) =>
        m_playerBubbleList.AddRange(colors.Reverse().Select(ColorBubble));

    /// <summary>Makes <paramref name="def"/> the next shot.</summary>
    public void PushPlayerQueue(BubbleDef def, bool triggerEvent)
    {
        m_playerBubbleList.Add(def);
        if (triggerEvent)
        {
            TriggerChangeEvent();
        }
    }

    public void AddPlayerColorBubble(int count)
    {
        m_virtualPlayerBubbleCount += count;
        TriggerChangeEvent();
    }

    /// <summary>Removes shots from the far end of the queue.</summary>
    /// <returns>How many of them the queue did not have.</returns>
    public int DecreasePlayerBubble(int count, bool triggerEvent)
    {
        int undrawn = Math.Min(count, m_virtualPlayerBubbleCount);
        int settled = Math.Min(count - undrawn, m_playerBubbleList.Count);
        m_virtualPlayerBubbleCount -= undrawn;
        m_playerBubbleList.RemoveRange(0, settled);
        if (triggerEvent && undrawn + settled > 0)
        {
            TriggerChangeEvent();
        }

        return count - undrawn - settled;
    }

    public void OnBoardColorChanged(List<byte> colorsAllow)
    {
        foreach (var def in m_playerBubbleList)
        {
            RecolorIfGone(def, colorsAllow);
        }
    }

    /// <summary>Gives a shot a colour in sight when its own is not allowed any more.</summary>
    /// <returns>Whether it was given one.</returns>
    public bool RecolorIfGone(BubbleDef def, List<byte> colorsAllow)
    {
        if (def.color == BubbleDef.kNoColorIndex || colorsAllow.Contains(def.color))
        {
            return false;
        }

        def.color = NextPlayerColor(filter: true, onlyVisualColor: true, ignore: null);
        return true;
    }

    public void TriggerChangeEvent() => m_onPlayerBubbleCountChangeEvent?.Invoke(GetPlayerBubbleCount());

    /// <summary>Whether shots are drawn in <paramref name="color"/>.</summary>
    public bool IsColorRemoved(byte color) => m_playerRandomColor.HasNumber(color);

    public void GetColors(List<byte> colors) => colors.AddRange(m_playerRandomColor.GetNumbers());

    private static BubbleDef ColorBubble(byte color)
    {
        var def = new BubbleDef { prefabType = BubblePrefab.Type.Color, color = color };
        BubbleDefBuilder.Build(def);
        return def;
    }
}

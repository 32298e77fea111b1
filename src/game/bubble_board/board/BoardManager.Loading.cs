namespace Morva.BubbleGameNS;

// Filling the board with a level.
public sealed partial class BoardManager
{
    /// <summary>
    /// Puts copies of a level's bubbles on the empty board, views and all, and nails its top row. A bubble that cannot
    /// be played is reported and left out.
    /// </summary>
    public void LoadLevel(BubbleLevelDef levelDef, ShootBubbleQueue colorQueue)
    {
        foreach (var stored in levelDef.bubbles)
        {
            if (Board.IsWithinWidth(stored.pos))
            {
                LoadBubble(WithDrawnColors(stored, colorQueue));
            }
            else
            {
                Log.Error($"Found invalid point in level {stored.pos}");
            }
        }

        NailRoof();
    }

    /// <summary>A developer's board of every kind at random, without views, in place of the level.</summary>
    public void LoadLevel_RandomGenerate(BubbleLevelDef levelDef, ShootBubbleQueue colorQueue)
    {
        foreach (var def in new RandomBoardGenerator(colorQueue).Generate())
        {
            CreateOnBoardBubble(def);
        }

        NailRoof();
    }

    private static BubbleDef WithDrawnColors(BubbleDef stored, ShootBubbleQueue colorQueue)
    {
        var def = stored.Clone();
        def.color = Resolve(def.color);
        def.extraPigment = Resolve(def.extraPigment, def.color);
        def.fragileColor = Resolve(def.fragileColor);
        return def;

        byte Resolve(byte color, params byte[] ignore) => color == BubbleDef.kRandomColorIndex
            ? colorQueue.NextOtherColor(filter: false, onlyVisualColor: false, ignore)
            : color;
    }

    private void LoadBubble(BubbleDef def)
    {
        OnBoardBubble? bubble = null;
        try
        {
            // A file from outside may hold any number for a kind.
            if (!BubbleDefBuilder.IsPlayable(def.prefabType))
            {
                throw new InvalidDataException(
                    $"{m_bubbleGame?.LevelLabel ?? "The level"} has a bubble of kind {def.prefabType} at {def.pos}, "
                    + "which cannot be played, and it is left out.");
            }

            // Checked before the bubble is attached, as the board's top row would not fall again.
            BubbleDefBuilder.Build(def);
            if (!BubbleLevelDef.HasKnownColors(def))
            {
                throw new InvalidDataException($"The bubble at {def.pos} has no such colour as {def.extraPigment}.");
            }

            bubble = m_board.CreateBubble(def) ?? throw new InvalidDataException($"Two bubbles share {def.pos}.");
            CreateOnBoardBubbleView(bubble);
        }
        catch (Exception exception)
        {
            MorvaAnalytics.Instance.ReportException(exception);
            if (bubble != null)
            {
                Discard(bubble);
            }
        }
    }

    private void NailRoof()
    {
        m_levelStartTopRow = m_board.m_topRowY;
        AddTopRowToRoof();
    }
}

namespace Morva.BubbleGameNS;

/// <summary>
/// Traces a shot from the turret, off the side walls, to a bubble or the top wall. The flight and the aim guide both
/// ask here, so the guide never lies. The casts are made in the board's physics world, in board coordinates.
/// </summary>
public static class BubblePathUtil
{
    public const float kCastLength = 1000;

    private const int kMaxIterations = 19;

    private static readonly CastHit[] s_rayCastBuffer = new CastHit[2];
    private static readonly Collider[] s_collider2DBuffer = new Collider[3];

    private static int BubbleLayer => GameObjectLayer.s_onboardBubbleLayer;

    private static int SideWallLayer => GameObjectLayer.s_wallLayer;

    /// <summary>Empty between casts. Bubbles are moved onto it for a cast that is to see them and no others.</summary>
    private static int SpareLayer => GameObjectLayer.s_collisionTestLayer;

    private static int WallMask => 1 << SideWallLayer | 1 << GameObjectLayer.s_topWallLayer;

    public static void GetMovePath(
        BubbleGame bubbleGame, Vector2 startWorldPos, Vector2 dir, int maxBounceCount, BubblePathResult result)
    {
        result.path.Clear();
        result.path.Add(startWorldPos);
        result.bubble = null;
        result.wallTransform = null;
        result.bounceCount = 0;
        result.isSideWall = result.isTopWall = false;

        var shot = new Shot(bubbleGame, startWorldPos, dir, result);
        for (int i = 0; i < kMaxIterations; i++)
        {
            if (shot.FlyOneLeg(maxBounceCount))
            {
                return;
            }
        }

        Log.Error("Infinite Loop");
    }

    private struct Shot(BubbleGame game, Vector2 startWorldPos, Vector2 dir, BubblePathResult result)
    {
        private readonly Board m_board = game.m_board;
        private readonly PhysicsWorld m_world = BoardPhysicsScene.Instance.physicsScene;
        private readonly float m_radius = game.m_gameContext.cellRadius;
        private readonly float m_innerRadius = game.m_gameContext.cellInnerRadius;
        private Vector2 m_position = game.m_board.m_boardTransform.ToLocal(startWorldPos);
        private Vector2 m_direction = dir.Normalized();

        /// <returns>Whether the path has ended.</returns>
        public bool FlyOneLeg(int maxBounceCount)
        {
            m_position += m_direction * (0.01f * m_radius);
            if (ProbeBubble() is { } bubbleHit)
            {
                return EndOnBubble(bubbleHit);
            }

            if (CastPastWallJustLeft(WallMask) is not { } wallHit)
            {
                return false;
            }

            if (wallHit.Collider.Layer != SideWallLayer)
            {
                result.isTopWall = true;
                return EndOnWall(wallHit);
            }

            if (RayAgain(wallHit) is { } cornerHit)
            {
                return EndOnBubble(cornerHit);
            }

            m_direction = Vector2.Reflect(m_direction, wallHit.Normal).Normalized();
            if (++result.bounceCount > maxBounceCount)
            {
                result.isSideWall = true;
                return EndOnWall(wallHit);
            }

            m_position = wallHit.Centroid;
            result.path.Add(m_board.m_boardTransform.ToWorld(m_position));
            return false;
        }

        /// <summary>
        /// Looks for a bubble with the thin radius, which lets a shot graze past its neighbours, and then finds where
        /// the whole shot touches that bubble, unless a wall comes first.
        /// </summary>
        private readonly CastHit? ProbeBubble()
        {
            if (Cast(m_innerRadius, 1 << BubbleLayer) == 0)
            {
                return null;
            }

            var bubble = s_rayCastBuffer[0].Collider;
            bubble.Layer = SpareLayer;
            var hit = CastPastWallJustLeft(1 << SpareLayer | WallMask);
            bubble.Layer = BubbleLayer;

            // A slate is several circles on one node, and the whole shot may touch another of them first.
            return hit?.Node == bubble.Node ? hit : null;
        }

        /// <summary>Finds a bubble that lies so near a wall contact that the whole shot touches it first.</summary>
        private readonly CastHit? RayAgain(CastHit wallHit)
        {
            int count = m_world.OverlapCircle(wallHit.Centroid, m_radius, s_collider2DBuffer, 1 << BubbleLayer);
            if (count == 0)
            {
                return null;
            }

            var bubbles = s_collider2DBuffer.AsSpan(0, count);
            foreach (var bubble in bubbles)
            {
                bubble.Layer = SpareLayer;
            }

            int hits = Cast(m_radius, 1 << SpareLayer | WallMask);
            foreach (var bubble in bubbles)
            {
                bubble.Layer = BubbleLayer;
            }

            return hits > 0 && s_rayCastBuffer[0].Collider.Layer == BubbleLayer ? s_rayCastBuffer[0] : null;
        }

        /// <summary>The nearest hit of the whole shot, passing over a side wall that it still touches.</summary>
        private readonly CastHit? CastPastWallJustLeft(int mask)
        {
            int count = Cast(m_radius, mask);
            if (count == 0)
            {
                return null;
            }

            var nearest = s_rayCastBuffer[0];
            return count > 1 && nearest.Distance == 0 && nearest.Collider.Layer == SideWallLayer
                ? s_rayCastBuffer[1]
                : nearest;
        }

        private readonly int Cast(float radius, int mask) =>
            m_world.CircleCast(m_position, radius, m_direction, kCastLength, s_rayCastBuffer, mask);

        private readonly bool EndOnBubble(CastHit hit)
        {
            result.bubble = BubbleCollider.BubbleOf(hit.Collider);
            return EndAt(hit.Centroid);
        }

        private readonly bool EndOnWall(CastHit hit)
        {
            result.wallTransform = hit.Collider.Node;
            return EndAt(hit.Centroid);
        }

        private readonly bool EndAt(Vector2 centre)
        {
            result.path.Add(m_board.m_boardTransform.ToWorld(centre));
            result.hitOffsetPosition = m_board.BoardPositionToOffsetPoint(centre);
            result.dir = m_direction;
            return true;
        }
    }
}

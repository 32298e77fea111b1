using System.Runtime.InteropServices;

namespace Morva.LevelMapNS;

/// <summary>Lets clouds drift across the map, in rows that are tracked only near the view.</summary>
public sealed class LevelMapCloudSystem : Component
{
    private struct CloudInfo
    {
        public int y;
        public Vector2 pos;

        /// <summary>The view, while the row is on screen.</summary>
        public Cloud? cloud;

        /// <summary>Seconds until the cloud sets off, or until an empty row gets a new chance of one.</summary>
        public float delayTime;

        public float speed;
        public bool hasCloud;
        public float scale;
    }

    private const int kRowSpacing = 5;
    private const int kVisibleRange = 20;
    private const float kSpawnRange = 18;
    private const float kCloudRandom = 2;
    private const float kChanceOfEmptyRow = 0.9f;

    /// <summary>How far outside the view's sides a cloud begins and ends.</summary>
    private const float kSideMargin = 1;

    /// <summary>How far above and below the view a cloud can still reach into it.</summary>
    private const float kViewMargin = 1;

    public Template<Cloud> m_cloudPrefab = Cloud.Create;

    /// <summary>The lowest and the highest speed, in units a second.</summary>
    public Vector2 m_cloudMoveSpeed = new(0.16f, 0.34f);

    // As many as the screen has room for at once, one more than its rows, made with the map so that drifting and
    // scrolling never have to make one.
    private const int kPooledClouds = 4;

    private readonly List<CloudInfo> m_clouds = new(kPooledClouds);
    private readonly Queue<Cloud> m_pools = new(kPooledClouds);

    private Span<CloudInfo> Rows => CollectionsMarshal.AsSpan(m_clouds);

    protected override void OnCreate()
    {
        for (var i = 0; i < kPooledClouds; i++)
        {
            m_pools.Enqueue(m_cloudPrefab.SpawnInactive(Node));
        }

        Sprite.PrepareShownBelow(Node);
    }

    public void ResetState()
    {
        foreach (ref var row in Rows)
        {
            ReleaseView(ref row);
        }

        m_clouds.Clear();
    }

    /// <param name="view">The visible area, in the frame of the scrolled content.</param>
    public void UpdateClouds(Rect view)
    {
        for (var i = m_clouds.Count - 1; i >= 0; i--)
        {
            if (!UpdateRow(ref Rows[i], view))
            {
                ReleaseView(ref Rows[i]);
                Rows[i] = Rows[^1];
                m_clouds.RemoveAt(m_clouds.Count - 1);
            }
        }

        if (m_clouds.Count == 0)
        {
            AddRow(Maths.RoundToInt(view.Center.Y / kRowSpacing) * kRowSpacing, view, startsAtOnce: true);
        }
        else
        {
            AddMissingRows(view);
        }
    }

    private static float Between(float low, float high) => Maths.Lerp(low, high, Rng.Cosmetic.NextSingle());

    /// <summary>Returns false for a row that is to be dropped.</summary>
    private bool UpdateRow(ref CloudInfo row, Rect view)
    {
        var hasDriftedOut = row.hasCloud && row.pos.X > view.Right + kSideMargin;
        if (hasDriftedOut || row.y > view.Top + kVisibleRange || row.y < view.Bottom - kVisibleRange)
        {
            return false;
        }

        if (row.delayTime > 0)
        {
            row.delayTime -= Time.Delta;
        }
        else if (row.hasCloud)
        {
            row.pos.X += Time.Delta * row.speed;
        }
        else
        {
            return false;
        }

        if (row.hasCloud && row.pos.Y + kViewMargin > view.Bottom && row.pos.Y - kViewMargin < view.Top)
        {
            (row.cloud ??= TakeView(row.scale)).m_transform.LocalPosition = row.pos;
        }
        else
        {
            ReleaseView(ref row);
        }

        return true;
    }

    /// <summary>Grows the band by a row at each end, and closes each gap by a row.</summary>
    private void AddMissingRows(Rect view)
    {
        Rows.Sort(static (lower, upper) => lower.y.CompareTo(upper.y));
        var highest = m_clouds.Count - 1;
        for (var i = highest; i >= 0; i--)
        {
            var above = m_clouds[i].y + kRowSpacing;
            if (above < view.Top + kSpawnRange && (i == highest || m_clouds[i + 1].y != above))
            {
                AddRow(above, view);
            }
        }

        var below = m_clouds[0].y - kRowSpacing;
        if (below > view.Bottom - kSpawnRange)
        {
            AddRow(below, view);
        }
    }

    private void AddRow(int y, Rect view, bool startsAtOnce = false)
    {
        var jitter = Between(-kCloudRandom, kCloudRandom);
        var hasCloud = startsAtOnce || Between(0, 1) > kChanceOfEmptyRow;
        m_clouds.Add(new CloudInfo
        {
            y = y,
            pos = new Vector2(view.Left - kSideMargin, y + jitter),
            hasCloud = hasCloud,
            delayTime = startsAtOnce ? 0 : hasCloud ? Between(0, 1) : Between(0.2f, 0.5f),
            speed = Between(m_cloudMoveSpeed.X, m_cloudMoveSpeed.Y),
            scale = Between(0.7f, 1.1f),
        });
    }

    private Cloud TakeView(float scale)
    {
        var cloud = m_pools.TryDequeue(out var idle) ? idle : m_cloudPrefab.Spawn(Node);
        cloud.Node.SetActive(true);
        cloud.m_transform.LocalScale = cloud.m_defaultScale * scale;
        return cloud;
    }

    private void ReleaseView(ref CloudInfo row)
    {
        if (row.cloud == null)
        {
            return;
        }

        m_pools.Enqueue(row.cloud);
        row.cloud.Node.SetActive(false);
        row.cloud = null;
    }
}

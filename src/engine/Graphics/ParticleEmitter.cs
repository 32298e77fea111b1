namespace Morva.Engine;

/// <summary>
/// Emits and draws particles, in its node's units. Playing, stopping and <see cref="IsAlive"/> include the emitters
/// below its node, so an effect is an emitter with others as its children.
/// </summary>
public sealed class ParticleEmitter : Graphic
{
    private const int kTintSteps = 8;

    private static readonly Curve s_fadeOut = new((0, 1), (0.6f, 1), (1, 0));

    private Particle[] m_particles = [];
    private Color[] m_palette = [];
    private Color m_endTint = Color.White;
    private int m_count;
    private float m_time;
    private float m_owed;
    private Vector2 m_lastPosition;
    private bool m_isEmitting;
    private bool m_isBurstDue;

    /// <summary>Each particle shows one of these.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>
    /// Each particle is tinted with one of these, if there are any, as well as with the emitter's colour.
    /// </summary>
    public Color[] Palette
    {
        get => m_palette;
        set
        {
            m_palette = value;
            PrepareTints();
        }
    }

    /// <summary>The tint that a particle has reached when it dies; it starts as white.</summary>
    public Color EndTint
    {
        get => m_endTint;
        set
        {
            m_endTint = value;
            PrepareTints();
        }
    }

    /// <summary>How many particles come at once at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>How many particles a second come during a round.</summary>
    public float Rate { get; set; }

    /// <summary>The length of a round of emission.</summary>
    public float Duration { get; set; }

    public float Delay { get; set; }

    public bool Loops { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Leaves particles behind when the node moves, as a trail.</summary>
    public bool WorldSpace { get; set; }

    public Between Lifetime { get; set; } = 0.5f;

    /// <summary>A particle's width.</summary>
    public Between Size { get; set; } = 0.2f;

    /// <summary>The height relative to the sprite's own proportions.</summary>
    public float Stretch { get; set; } = 1;

    public Between Speed { get; set; }

    /// <summary>The direction of flight, in degrees.</summary>
    public Between Direction { get; set; } = (0, 360);

    /// <summary>How far from the centre, along its direction, a particle starts.</summary>
    public Between Radius { get; set; }

    /// <summary>The size of a box over which the starting points are scattered.</summary>
    public Vector2 Area { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    public Between Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; set; }

    /// <summary>Turns each particle's x axis along its flight.</summary>
    public bool AlignToMotion { get; set; }

    /// <summary>How often a second a particle flips over, as confetti does.</summary>
    public Between Flutter { get; set; }

    public Curve? SizeOverLife { get; set; }

    public Curve AlphaOverLife { get; set; } = s_fadeOut;

    /// <summary>True from the call that plays until the last particle, here or below, has died.</summary>
    public bool IsAlive => AnyAlive(Node);

    internal override bool StaysInBounds => false;

    /// <summary>Starts a new round. An inactive emitter does nothing.</summary>
    public void Play() => ForEach(Node, static emitter => emitter.Begin());

    /// <summary>
    /// Makes room here and below for all that a round can hold, so that an effect made ahead of play takes no memory in
    /// its first round.
    /// </summary>
    public void Reserve() => ForEach(Node, static emitter => emitter.MakeRoom());

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => ForEach(Node, static emitter => emitter.m_isEmitting = false);

    /// <summary>Stops emitting and removes the particles.</summary>
    public void Clear() => ForEach(Node, static emitter => emitter.OnDisable());

    internal override void Draw(Painter painter)
    {
        Matrix3x2 world = Node.WorldMatrix;
        foreach (ref readonly Particle particle in m_particles.AsSpan(0, m_count))
        {
            float life = particle.Age / particle.Lifetime;
            Vector2 size = particle.Sprite.PixelSize * (particle.Size / particle.Sprite.PixelSize.X);
            size.Y *= Stretch;
            float growth = SizeOverLife?.At(life) ?? 1;
            float flip = MathF.Cos(particle.Age * particle.Flutter * MathF.PI);
            float angle = particle.Rotation + (AlignToMotion ? particle.Velocity.Angle() : 0);
            Matrix3x2 local = Matrix3x2.CreateScale(growth, growth * flip)
                * Matrix3x2.CreateRotation(angle * Maths.kDegreesToRadians);
            local.Translation = particle.Position;
            world.Translation = WorldSpace ? particle.Origin : world.Translation;

            // One image serves a particle for its whole life, and a few steps of tint keep the filters few.
            painter.Place(world);
            RasterCache.Entry image = particle.Sprite.Rasters.Get(size * painter.PixelsPerUnit, exact: false);
            Color tint = TintAt(particle.Color, MathF.Round(life * kTintSteps));
            painter.SetBrush(this, tint.WithAlpha(tint.A * AlphaOverLife.At(life)));
            painter.Place(local * world);
            painter.DrawImage(
                image, Rect.FromCorners(-size * particle.Sprite.Pivot, size * (Vector2.One - particle.Sprite.Pivot)));
        }
    }

    protected override void OnEnable()
    {
        PrepareTints();
        if (PlayOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisable()
    {
        m_isEmitting = false;
        m_count = 0;
    }

    protected override void OnUpdate()
    {
        MoveParticles(Time.Delta);
        if (m_isEmitting)
        {
            EmitDue(Time.Delta);
        }
    }

    private static void ForEach(Node node, Action<ParticleEmitter> action)
    {
        foreach (Component component in node.ComponentList)
        {
            if (component is ParticleEmitter emitter)
            {
                action(emitter);
            }
        }

        foreach (Node child in node.ChildList)
        {
            ForEach(child, action);
        }
    }

    private static bool AnyAlive(Node node) =>
        node.ComponentList.Exists(
            static component => component is ParticleEmitter { m_isEmitting: true } or ParticleEmitter { m_count: > 0 })
        || node.ChildList.Exists(AnyAlive);

    private Color TintAt(Color particle, float step) => particle * Color.Lerp(Color.White, EndTint, step / kTintSteps);

    /// <summary>Makes the filters of all the tints that the particles can have, before they are drawn.</summary>
    private void PrepareTints()
    {
        if (!IsLive)
        {
            return;
        }

        if (Palette.Length == 0)
        {
            PrepareTints(Color.White);
        }

        foreach (Color colour in Palette)
        {
            PrepareTints(colour);
        }
    }

    private void PrepareTints(Color particle)
    {
        for (int step = 0; step <= kTintSteps; step++)
        {
            Painter.PrepareFilter(Color * TintAt(particle, step), Saturation);
        }
    }

    private void Begin()
    {
        if (Enabled && Node.IsActive)
        {
            m_isEmitting = m_isBurstDue = true;
            m_time = -Delay;
            m_owed = 0;
            MakeRoom();

            // An effect that takes the place of something must show in the very frame in which that goes.
            EmitDue(0);
        }
    }

    // Room for as many as can be alive at once, so that a steady stream never grows its array.
    private void MakeRoom()
    {
        float streaming = Loops ? Lifetime.Max : MathF.Min(Duration, Lifetime.Max);
        int most = Burst + (int)MathF.Ceiling(Rate * streaming) + 4;
        if (m_particles.Length < most)
        {
            Array.Resize(ref m_particles, most);
        }
    }

    private void EmitDue(float deltaTime)
    {
        m_time += deltaTime;
        if (m_time < 0)
        {
            return;
        }

        m_owed += Rate * deltaTime + (m_isBurstDue ? Burst : 0);
        for (float due = MathF.Floor(m_owed); m_owed >= 1; m_owed--)
        {
            // A steady stream is spread along the way since the last frame, so that a fast trail has no gaps.
            Emit(Vector2.Lerp(Node.Position, m_lastPosition, m_isBurstDue ? 0 : (MathF.Floor(m_owed) - 1) / due));
        }

        m_isBurstDue = false;
        m_lastPosition = Node.Position;

        if (m_time >= Duration)
        {
            m_time = 0;
            m_isEmitting = Loops;
            m_isBurstDue = Duration > 0;
        }
    }

    private void Emit(Vector2 origin)
    {
        if (Sprites.Length == 0)
        {
            return;
        }

        if (m_count == m_particles.Length)
        {
            Array.Resize(ref m_particles, Math.Max(2 * m_count, Burst + 4));
        }

        Random random = Rng.Cosmetic;
        Vector2 direction = Maths.Direction(Direction.Pick());
        m_particles[m_count++] = new Particle
        {
            Sprite = Sprites[random.Next(Sprites.Length)],
            Color = Palette.Length > 0 ? Palette[random.Next(Palette.Length)] : Color.White,
            Origin = origin,
            Position = direction * Radius.Pick()
                + Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f),
            Velocity = direction * Speed.Pick(),
            Lifetime = Lifetime.Pick(),
            Size = Size.Pick(),
            Rotation = Rotation.Pick(),
            Spin = Spin.Pick(),
            Flutter = Flutter.Pick(),
        };
    }

    private void MoveParticles(float deltaTime)
    {
        int kept = 0;
        float slowing = 1 / (1 + Drag * deltaTime);
        foreach (ref Particle particle in m_particles.AsSpan(0, m_count))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity + Gravity * deltaTime) * slowing;
            particle.Position += particle.Velocity * deltaTime;
            particle.Rotation += particle.Spin * deltaTime;
            if (particle.Age < particle.Lifetime)
            {
                m_particles[kept++] = particle;
            }
        }

        m_count = kept;
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Origin, Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin, Flutter;
    }
}

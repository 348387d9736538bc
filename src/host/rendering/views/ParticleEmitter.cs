using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>Throws soft dots along its object's forward axis: spray, mist, smoke. Once thrown they move freely in the world.</summary>
public sealed class ParticleEmitter : FlatView
{
    private const float Gravity = 9.81f;

    /// <summary>A longer move within one frame is a teleport, which leaves no trail.</summary>
    private const float LongestTrailStep = 20f;

    private static readonly Material Mist = new() { Name = "Particles", Blend = Blend.Transparent, Smoothness = 0f };
    private static readonly Curve FadeInAndOut = new((0f, 0f), (0.12f, 1f), (1f, 0f));

    // Not the shared generator: how much spray flies must not change what happens in a seeded game.
    private static readonly Random Chance = new(1);

    [Transient]
    private readonly List<Particle> _particles = [];

    [Transient]
    private Vector3 _lastPosition;

    [Transient]
    private float _owed;

    [Transient]
    private Bounds _bounds;

    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Particles for each world unit that the emitter moves.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles thrown at once whenever the emitter is enabled.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 300;

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 1.5f;

    public float StartSpeed { get; set; } = 1f;

    public float StartSize { get; set; } = 0.5f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>The share by which lifetime, speed and size differ from one particle to the next.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>Half the opening of the cone, in degrees; 180 throws all round.</summary>
    public float Spread { get; set; } = 20f;

    /// <summary>The size of the box in the object's frame where particles appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Added to every particle's own velocity throughout its life, in the world's frame.</summary>
    public Vector3 VelocityOverLifetime { get; set; }

    /// <summary>The share of gravity that acts on the particles.</summary>
    public float GravityScale { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's last size as a multiple of its first.</summary>
    public float Growth { get; set; } = 1f;

    /// <summary>Opacity over a life that runs from 0 to 1.</summary>
    public Curve Fade { get; set; } = FadeInAndOut;

    /// <summary>Lays the particles level, like foam on water, instead of facing the eye.</summary>
    public bool LiesFlat { get; set; }

    /// <summary>Above 0, draws each particle as a streak along its way that is this many times as long as it is wide.</summary>
    public float Streak { get; set; }

    public int Count => _particles.Count;

    public override Bounds Bounds => _bounds;

    public override Texture Picture => Material.Texture ?? SpriteView.SoftDot;

    protected override Material DefaultMaterial => Mist;

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Throw(Vector3.Zero);
        }
    }

    public void Clear() => _particles.Clear();

    public override void AddQuads(List<Vertex> corners, in Viewpoint eye)
    {
        var (right, up) = LiesFlat ? (Vector3.Right, Vector3.Forward) : (eye.Right, eye.Up);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var (sin, cos) = MathF.SinCos(particle.Turn);
            var half = 0.5f * particle.Size * Maths.Lerp(1f, Growth, life);
            var color = particle.Color.WithAlpha(particle.Color.A * Fade.Evaluate(life));
            var (along, across) = (right * cos + up * sin, up * cos - right * sin);
            if (Streak > 0f)
            {
                along = particle.Velocity.Normalized * Streak;
                across = Vector3.Cross(along, eye.TowardsEye(particle.Position)).Normalized;
            }

            AddRectangle(corners, particle.Position, along * half, across * half, Vector3.Up, color);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _lastPosition = SceneObject.Position;
        Clear();
        Emit(Burst);
    }

    protected override void OnLateFrame()
    {
        EmitDue(Clock.DeltaTime);
        Advance(Clock.DeltaTime);
    }

    private static float Signed() => Chance.NextSingle() * 2f - 1f;

    private float Varied(float value) => value * (1f + Variation * Signed());

    private void EmitDue(float seconds)
    {
        var trail = _lastPosition - SceneObject.Position;
        trail = trail.Length() > LongestTrailStep ? Vector3.Zero : trail;
        _lastPosition = SceneObject.Position;
        _owed = Emitting ? MathF.Min(_owed + RateOverTime * seconds + RateOverDistance * trail.Length(), MaxParticles) : 0f;
        for (; _owed >= 1f; _owed--)
        {
            Throw(trail * Chance.NextSingle());
        }
    }

    private void Throw(Vector3 offset)
    {
        if (_particles.Count >= MaxParticles)
        {
            return;
        }

        var ahead = Maths.Lerp(1f, Maths.Cos(Spread), Chance.NextSingle());
        var (sin, cos) = MathF.SinCos(MathF.PI * Signed());
        var direction = new Vector3(new Vector2(cos, sin) * MathF.Sqrt(1f - ahead * ahead), ahead);
        _particles.Add(new Particle
        {
            Position = SceneObject.PointToWorld(0.5f * Area * new Vector3(Signed(), Signed(), Signed())) + offset,
            Velocity = SceneObject.DirectionToWorld(direction) * Varied(StartSpeed),
            Lifetime = Varied(Lifetime),
            Size = Varied(StartSize),
            Turn = MathF.PI * Signed(),
            Color = StartColor,
        });
    }

    private void Advance(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var (min, max) = (_lastPosition, _lastPosition);
        var alive = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
            {
                continue;
            }

            particle.Velocity = particle.Velocity * MathF.Max(0f, 1f - Drag * seconds) + Vector3.Down * (Gravity * GravityScale * seconds);
            particle.Position += (particle.Velocity + VelocityOverLifetime) * seconds;
            var reach = new Vector3(particle.Size * MathF.Max(Growth, 1f) * MathF.Max(Streak, 1f));
            (min, max) = (Vector3.Min(min, particle.Position - reach), Vector3.Max(max, particle.Position + reach));
            particles[alive++] = particle;
        }

        CollectionsMarshal.SetCount(_particles, alive);
        _bounds = Bounds.FromCorners(min, max);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Turn;
    }
}

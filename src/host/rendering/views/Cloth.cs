namespace Fairlead.Host;

/// <summary>Lets the mesh on its object billow and flutter, as a flag or a sail does. It is only for the eye and pushes nothing.</summary>
public sealed class Cloth : Component
{
    private const float StepSeconds = 1f / 60f;
    private const int MostStepsAFrame = 4;
    private const int Relaxations = 3;
    private const float Gravity = 9.81f;

    /// <summary>World units from the camera beyond which nobody would see it move.</summary>
    private const float WatchedDistance = 250f;

    /// <summary>Radians a second, and radians a world unit, of the ripples that run down the cloth.</summary>
    private const float RippleRate = 11f;
    private const float RippleDensity = 3.5f;

    [Transient]
    private Mesh? _mesh;

    [Transient]
    private Vector3[] _rest = [];

    [Transient]
    private Vector3[] _previous = [];

    [Transient]
    private (int A, int B, float Length)[] _threads = [];

    [Transient]
    private float _owedSeconds;

    /// <summary>For each vertex, how far it may stray from its place in the mesh; 0 pins it. Empty pins the edge at the least x.</summary>
    public float[] Freedom { get; set; } = [];

    /// <summary>The wind's push, in the world's frame.</summary>
    public Vector3 ExternalAcceleration { get; set; }

    /// <summary>The size of the fluttering along each of the world's axes.</summary>
    public Vector3 RandomAcceleration { get; set; }

    public float GravityScale { get; set; } = 1f;

    /// <summary>The share of its speed that the cloth loses in a second.</summary>
    public float Damping { get; set; } = 2.5f;

    private bool IsWatched =>
        Graphics.Device is not null && Camera.Main is { } camera
        && Vector3.Distance(camera.SceneObject.Position, SceneObject.Position) < WatchedDistance;

    protected override void OnLateFrame()
    {
        if (!IsWatched || SceneObject.Get<MeshView>() is not { Mesh: { } shown } view)
        {
            return;
        }

        if (shown != _mesh)
        {
            view.Mesh = _mesh = Weave(shown);
        }

        _owedSeconds = MathF.Min(_owedSeconds + Clock.DeltaTime, MostStepsAFrame * StepSeconds);
        if (_owedSeconds < StepSeconds)
        {
            return;
        }

        for (; _owedSeconds >= StepSeconds; _owedSeconds -= StepSeconds)
        {
            Move(_mesh.Positions, Clock.Time - _owedSeconds);
            Tighten(_mesh.Positions);
        }

        _mesh.RecalculateNormals();
    }

    private Mesh Weave(Mesh pattern)
    {
        _rest = pattern.Positions;
        _previous = [.. _rest];
        if (Freedom.Length != _rest.Length)
        {
            var hoist = pattern.Bounds.Min.X;
            Freedom = [.. _rest.Select(point => 2f * (point.X - hoist))];
        }

        _threads =
        [
            .. pattern.Indices.Chunk(3)
                .SelectMany(corners => corners.Select((corner, i) => (From: corner, To: corners[(i + 1) % 3])))
                .Select(edge => (A: Math.Min(edge.From, edge.To), B: Math.Max(edge.From, edge.To)))
                .Distinct()
                .Select(edge => (edge.A, edge.B, Vector3.Distance(_rest[edge.A], _rest[edge.B]))),
        ];
        return pattern.Copy();
    }

    private void Move(Vector3[] points, float time)
    {
        var toLocal = SceneObject.Rotation.Inverted;
        var steady = toLocal * (ExternalAcceleration + Vector3.Down * (Gravity * GravityScale));
        var kept = MathF.Max(0f, 1f - Damping * StepSeconds);
        for (var i = 0; i < points.Length; i++)
        {
            var phase = time * RippleRate - (_rest[i].X + 0.4f * _rest[i].Y - _rest[i].Z) * RippleDensity;
            var flutter = toLocal * (RandomAcceleration * Vector3.Sin(new Vector3(phase, 1.37f * phase, 0.83f * phase + 2f)));
            var next = points[i] + (points[i] - _previous[i]) * kept + (steady + flutter) * (StepSeconds * StepSeconds);
            _previous[i] = points[i];
            points[i] = Tethered(i, next);
        }
    }

    private void Tighten(Vector3[] points)
    {
        for (var pass = 0; pass < Relaxations; pass++)
        {
            foreach (var (a, b, length) in _threads)
            {
                var span = points[b] - points[a];
                var pull = 0.5f * (span - span.Normalized * length);
                (points[a], points[b]) = (Tethered(a, points[a] + pull), Tethered(b, points[b] - pull));
            }
        }
    }

    private Vector3 Tethered(int index, Vector3 point) => _rest[index] + (point - _rest[index]).LimitedTo(Freedom[index]);
}

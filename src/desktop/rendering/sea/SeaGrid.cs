namespace Fairlead.Desktop;

/// <summary>The sea's mesh: rings round the eye that widen towards the horizon. Only the sectors in view are drawn.</summary>
internal sealed class SeaGrid
{
    private const int Sectors = 28;
    private const int SpokesPerSector = 5;
    private const int Spokes = Sectors * SpokesPerSector;
    private const float SectorRadians = MathF.Tau / Sectors;
    private const float NarrowestRing = 0.55f;
    private const float RingGrowth = 0.036f;
    private const float CoarseningRadius = 3000f;
    private const float Horizon = 40000f;

    /// <summary>From higher up than this the whole grid is stretched, so that its cells keep their size on the screen.</summary>
    private const float UnstretchedHeight = 20f;

    /// <summary>The centre lies this far behind the eye, so that waves cannot push the edge of the sectors into view.</summary>
    private const float Setback = 4f;

    private readonly GpuMesh _mesh = new();
    private readonly int _indicesPerSector;

    public SeaGrid()
    {
        List<float> radii = [0f];
        while (radii[^1] < Horizon)
        {
            radii.Add(radii[^1] + RingWidth(radii[^1]));
        }

        int[] indices = [.. Triangles(radii.Count)];
        _mesh.SetVertices([.. radii.SelectMany(radius => Enumerable.Range(0, Spokes).Select(spoke => Corner(radius, spoke)))]);
        _mesh.SetIndices(indices);
        _indicesPerSector = indices.Length / Sectors;
    }

    public void Draw(ShaderProgram program, in SceneView view, float seaLevel)
    {
        var height = view.Eye.Orthographic ? 2f * view.Spread : view.Eye.Position.Y - seaLevel;
        var stretch = MathF.Max(height / UnstretchedHeight, 1f);
        var ahead = view.Eye.Forward.XZ;
        var (bearing, halfAngle) = (MathF.Atan2(ahead.Y, ahead.X), HalfAngleInView(view));

        // Turning by whole spokes leaves the corners where they were.
        var firstSpoke = MathF.Floor((bearing - halfAngle) / MathF.Tau * Spokes);
        var (sin, cos) = MathF.SinCos(firstSpoke / Spokes * MathF.Tau);
        program.Set("uGridCentre", new Vector3(view.Eye.Position.XZ - ahead * Setback, seaLevel));
        program.Set("uGridAxis", new Vector3(cos, sin, stretch));
        _mesh.Draw(0, Math.Min(Maths.CeilingToInt(2f * halfAngle / SectorRadians + 1f / SpokesPerSector), Sectors) * _indicesPerSector);
    }

    private static float RingWidth(float radius) =>
        MathF.Max(NarrowestRing, radius * MathF.Min(RingGrowth + radius / CoarseningRadius, 0.6f));

    // The corner's y holds the width of its cell.
    private static Vertex Corner(float radius, int spoke)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / Spokes);
        return new Vertex { Position = new Vector3(radius * cos, RingWidth(radius), radius * sin) };
    }

    private static IEnumerable<int> Triangles(int rings) =>
        from sector in Enumerable.Range(0, Sectors)
        from ring in Enumerable.Range(0, rings - 1)
        from spoke in Enumerable.Range(sector * SpokesPerSector, SpokesPerSector)
        let inner = ring * Spokes + spoke
        let next = ring * Spokes + (spoke + 1) % Spokes
        from index in new[] { inner, next, next + Spokes, inner, next + Spokes, inner + Spokes }
        select index;

    private static float HalfAngleInView(in SceneView view)
    {
        if (view.Eye.Orthographic)
        {
            return MathF.PI;
        }

        var (right, up) = (view.Eye.Right * (view.Spread * view.Canvas.Width / view.Canvas.Height), view.Eye.Up * view.Spread);
        var widest = 0f;
        foreach (var corner in (ReadOnlySpan<Vector3>)[right + up, right - up, up - right, -up - right])
        {
            widest = MathF.Max(widest, Vector3.Angle(view.Eye.Forward.Flat, (view.Eye.Forward + corner).Flat));
        }

        return widest is > 0f and < 90f ? widest * Maths.DegreesToRadians + 0.03f : MathF.PI;
    }
}

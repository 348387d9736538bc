/*
 * Spawns the grid once in OnCreate, then places and measures it each time the component is
 * enabled. Measure casts a ray upwind for each cell and sinks the cell by the distance to land, or
 * switches it off if nothing is hit. A later change of wind or camera counts only at the next
 * enabling.
 */
namespace Fairlead.Game;

/// <summary>A grid of damping cells around the camera. The nearer the land to windward, the higher and calmer a cell.</summary>
public sealed class WaveDampMap : Component, IRemoteConfigDatasource
{
    private const float CalmKnots = 0.0001f;

    public required Template CellTemplate;

    /// <summary>Cells along each side.</summary>
    public int CellCount = 4;

    public float CellSize = 300f;

    /// <summary>A cell's width in multiples of <see cref="CellSize"/>.</summary>
    public float OverSizeCell = 2f;

    public int LayersToRespect;
    public float MaximumScanDistance = 500f;
    public float ScanHeight = 1f;
    public float DistanceMultiplier = 0.01f;
    public float DistancePower = 1.2f;
    public float DepthBias = 1f;

    protected override void OnCreate()
    {
        foreach (var child in SceneObject.Children)
        {
            child.DestroyNow();
        }

        // With 4 cells the middle is 1.5, so they lie at -450, -150, 150 and 450. At 600 wide,
        // before the template's own scale, neighbours overlap.
        var (middle, width) = ((CellCount - 1) / 2f, CellSize * OverSizeCell);
        for (var i = 0; i < CellCount; i++)
        {
            for (var j = 0; j < CellCount; j++)
            {
                var cell = CellTemplate.Spawn(SceneObject);
                cell.LocalPosition = new Vector3((i - middle) * CellSize, 1f, (j - middle) * CellSize);
                cell.LocalScale = new Vector3(width, 1f, width) * CellTemplate.Root.LocalScale.X;
            }
        }
    }

    protected override void OnEnable()
    {
        if (!WeatherControl.Instance.Exists())
        {
            return;
        }

        var wind = WeatherControl.Instance.GetWindUnmapped();
        // A calm has no direction to normalise, so a fixed one is used.
        var upwind = wind.Length() < CalmKnots ? Vector3.Right : -Vector3.Normalize(wind);
        // Snaps to whole cells: a camera at 430 puts the grid at 300, and small moves leave it
        // there.
        SceneObject.Position = Vector3.Round((Camera.Main?.SceneObject.Position.Flat ?? Vector3.Zero) / CellSize) * CellSize;
        foreach (var cell in SceneObject.Children)
        {
            Measure(cell, upwind);
        }
    }

    private void Measure(SceneObject cell, Vector3 upwind)
    {
        // Starts half a cell downwind of the centre, so that land within the cell is found too.
        // The fixed height keeps the cell's earlier Y out of the result.
        var from = (cell.Position - upwind * (CellSize / 2f)) with { Y = ScanHeight };
        cell.Active = Physics.CastRay(new Ray(from, upwind), out var land, MaximumScanDistance, LayersToRespect);
        if (cell.Active)
        {
            // Land at 100 gives -1 - 1 = -2, and land at 500 about -7.9.
            cell.LocalPosition = cell.LocalPosition with { Y = -MathF.Pow(land.Distance * DistanceMultiplier, DistancePower) - DepthBias };
        }
    }
}

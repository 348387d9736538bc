namespace Fairlead.Game;

/// <summary>The colours of the full sea in daylight, and how the wind takes the shine off it.</summary>
public sealed class OceanColors : Asset
{
    public Color Diffuse;
    public Color DiffuseGrazing;
    public Color SubSurfaceShallowCol;
    public float Specular = 0.28f;

    /// <summary>The wind's share of the colouring for each knot.</summary>
    public float WindSpeedToColor = 0.03f;

    /// <summary>The wind's share in a calm.</summary>
    public float WindSpeedMinimumFactor = 0.2f;

    /// <summary>Writes the colours into the water's material, each of the three groups scaled by its own factor.</summary>
    public void Paint(Material water, float diffuse, float shine, float murk)
    {
        water.SetColor(WaterSurface.Diffuse, Diffuse * diffuse);
        water.SetColor(WaterSurface.DiffuseGrazing, DiffuseGrazing * shine);
        water.SetColor(WaterSurface.DepthFogDensity, ((Color.White - SubSurfaceShallowCol) * murk).WithAlpha(1f));
        water.Parameters.Set(WaterSurface.Specular, Specular * shine);
    }
}

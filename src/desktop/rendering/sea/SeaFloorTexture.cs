/*
 * Bind picks the current floor map, or an untouched one when there is none or the sea hides its
 * floor, and uploads it only if the map or its version has changed.
 */
namespace Fairlead.Desktop;

/// <summary>The graphics card's copy of the <see cref="SeaFloorMap"/>.</summary>
internal sealed class SeaFloorTexture
{
    private const int Size = SeaFloorMap.Size;

    private static readonly SeaFloorMap OpenSea = new();

    private readonly uint _texture = NewTexture(Size, Size, InternalFormat.RG32f, PixelFormat.RG);
    private (SeaFloorMap?, int) _uploaded;

    public void Bind(ShaderProgram program, int unit)
    {
        var map = (Sea.Current is { ShowsFloor: false } ? null : DepthCache.Current?.Map) ?? OpenSea;
        BindTexture(unit, _texture);
        // The first call always uploads, since no map equals the initial null.
        if (_uploaded != (map, map.Version))
        {
            _uploaded = (map, map.Version);
            Gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, Size, Size, PixelFormat.RG, PixelType.Float, map.Cells);
        }

        // Half a cell back, Origin lands at 0.5 / Size, the middle of the first texel.
        var corner = map.Origin - new Vector2(SeaFloorMap.CellSize / 2f);
        program.Set("uFloor", unit);
        program.Set("uFloorPlacement", new Vector3(corner, 1f / (Size * SeaFloorMap.CellSize)));
    }
}

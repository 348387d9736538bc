namespace Fairlead.Desktop;

/// <summary>The up-to-date copies of the game's meshes and textures on the graphics card.</summary>
internal static class GpuAssets
{
    private const int TextureSamples = 4;

    private static readonly GpuCache<Mesh, GpuMesh> Meshes = new(_ => new GpuMesh());
    private static readonly GpuCache<Texture, GpuTexture> Plain = new(texture => new GpuTexture(texture, premultiplied: false));
    private static readonly GpuCache<Texture, GpuTexture> Premultiplied = new(texture => new GpuTexture(texture, premultiplied: true));
    private static readonly GpuCache<Texture, GpuTexture> Greens = new(texture => new GpuTexture(texture, false, channel: 1));
    private static readonly GpuCache<RenderTexture, RenderTarget> Targets =
        new(texture => new RenderTarget(texture.Width, texture.Height, Math.Min(Samples, TextureSamples)));

    public static GpuMesh Of(Mesh mesh)
    {
        var copy = Meshes[mesh];
        copy.Follow(mesh);
        return copy;
    }

    /// <summary>
    /// The texture's handle; fetching it may disturb <see cref="TextureUnit.Picture"/>. Where alpha means opacity, premultiplying keeps
    /// the colour of clear pixels from seeping into their neighbours.
    /// </summary>
    public static uint Of(Texture texture, bool premultiplied = false)
    {
        if (texture is RenderTexture drawn)
        {
            return Targets[drawn].Texture;
        }

        var copy = (premultiplied ? Premultiplied : Plain)[texture];
        copy.Follow(texture);
        return copy.Handle;
    }

    /// <summary>
    /// The texture's green channel alone, a byte a texel, for a shader that reads no other: on software GL a quarter of the bytes
    /// keeps more of what the pixels look up in the processor's caches.
    /// </summary>
    public static uint GreenOf(Texture texture)
    {
        var copy = Greens[texture];
        copy.Follow(texture);
        return copy.Handle;
    }

    public static RenderTarget TargetOf(RenderTexture texture) => Targets[texture];

    public static void ReleaseUnused()
    {
        Meshes.ReleaseUnused();
        Plain.ReleaseUnused();
        Premultiplied.ReleaseUnused();
        Greens.ReleaseUnused();
        Targets.ReleaseUnused();
    }
}

namespace Fairlead.Desktop;

/// <summary>The OpenGL context of the program's one window, and the switches that passes set.</summary>
internal static class Gpu
{
    private const float Anisotropy = 8f;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software", "basic render"];

    private static bool _filtersObliquely;
    private static int _maxSamples;

    public static GL Gl { get; private set; } = null!;

    public static string Name { get; private set; } = "";

    /// <summary>There is no graphics card: the processor draws.</summary>
    public static bool IsSoftware { get; private set; }

    /// <summary>Samples a pixel at the present quality level, as far as this device can afford them.</summary>
    public static int Samples => Math.Min(IsSoftware ? Quality.Current.SoftwareSamples : Quality.Current.Samples, _maxSamples);

    public static void Connect(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        Name = Gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareNames.Any(software => Name.Contains(software, StringComparison.OrdinalIgnoreCase));
        _filtersObliquely = !IsSoftware && Gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        _maxSamples = Gl.GetInteger((GetPName)GLEnum.MaxSamples);
        if (IsSoftware)
        {
            NativeHeap.KeepFreedMemory();
        }
    }

    /// <summary>The state that every pass starts from and leaves behind: opaque, depth-tested, with back faces culled.</summary>
    public static void ResetState()
    {
        Gl.Enable(EnableCap.DepthTest);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Enable(EnableCap.CullFace);
        Gl.CullFace(TriangleFace.Back);

        // The world is left-handed, as clip space is, so nothing is mirrored on the way and front faces arrive clockwise.
        Gl.FrontFace(FrontFaceDirection.CW);
        SetBlend(Blend.Opaque);
    }

    /// <summary>Undoes what Skia leaves switched on.</summary>
    public static void TakeOver()
    {
        Gl.Disable(EnableCap.ScissorTest);
        Gl.Disable(EnableCap.StencilTest);
        Gl.Disable(EnableCap.FramebufferSrgb);
        Gl.Enable(EnableCap.Multisample);
        Gl.ColorMask(true, true, true, true);
        Gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        Gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        for (var unit = 0u; unit <= TextureUnit.Shadows; unit++)
        {
            Gl.BindSampler(unit, 0);
        }

        ResetState();
    }

    /// <summary>Blends colours with straight alpha. Only opaque surfaces write depth.</summary>
    public static void SetBlend(Blend blend)
    {
        var isBlended = blend is Blend.Transparent or Blend.Additive;
        Switch(EnableCap.Blend, isBlended);
        Gl.DepthMask(!isBlended);
        var behind = blend == Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        Gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, behind, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public static void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }

    public static void BindTexture(int unit, uint texture)
    {
        Gl.ActiveTexture(GLEnum.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    /// <summary>Makes a smoothly filtered texture with no contents yet, and leaves it bound.</summary>
    public static unsafe uint NewTexture(int width, int height, InternalFormat format, PixelFormat layout = PixelFormat.Rgba)
    {
        var texture = Gl.GenTexture();
        BindTexture(TextureUnit.Picture, texture);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
        SetTextureOption(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        SetTextureOption(TextureParameterName.TextureMagFilter, GLEnum.Linear);
        SetTextureWrap(GLEnum.ClampToEdge);
        return texture;
    }

    public static void SetTextureOption(TextureParameterName name, GLEnum value) =>
        Gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    /// <summary>Keeps the bound texture sharp at a low angle, as a deck is seen, if that comes cheap.</summary>
    public static void SharpenObliqueViews()
    {
        if (_filtersObliquely)
        {
            Gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);
        }
    }

    public static void SetTextureWrap(GLEnum wrap)
    {
        SetTextureOption(TextureParameterName.TextureWrapS, wrap);
        SetTextureOption(TextureParameterName.TextureWrapT, wrap);
    }
}

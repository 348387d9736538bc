using Celesto = Fairlead.Game.CelestoSkyController.Uniforms;

namespace Fairlead.Desktop;

/// <summary>Hands the sky's global shader parameters to the programs that declare them, and binds its textures.</summary>
internal static class SkyParameters
{
    /// <summary>Every global vector and matrix, to the uniform of the same name, which the shaders declare as a vec4 or a mat4.</summary>
    public static void Apply(ShaderProgram program)
    {
        var vectors = ShaderParameters.Global.GetVectors();
        while (vectors.MoveNext())
        {
            program.Set(vectors.Current.Key, vectors.Current.Value);
        }

        var matrices = ShaderParameters.Global.GetMatrices();
        while (matrices.MoveNext())
        {
            program.Set(matrices.Current.Key, matrices.Current.Value);
        }
    }

    public static void BindTextures()
    {
        Bind(TextureUnit.Clouds, Celesto.CloudTexture, NoiseTexture.Shared);
        Bind(TextureUnit.Sun, Celesto.SunTexture, null);
        Bind(TextureUnit.Moon, Celesto.MoonTexture, null);
        Bind(TextureUnit.Starfield, Celesto.StarfieldTexture, null);
    }

    private static void Bind(int unit, string name, Texture? fallback)
    {
        var texture = ShaderParameters.Global.GetTexture(name) ?? fallback;
        BindTexture(unit, texture is null ? 0 : GpuAssets.Of(texture));
    }
}

/*
 * Builds a shader program from embedded source and sets its uniforms by name. The constructor
 * assembles and compiles each stage, links them, ties the scene's uniform block to its binding
 * point and gives the shared samplers their texture units. Later, callers call Use and then Set,
 * because Set writes to whichever program is in use while looking locations up in this one.
 */
using Celesto = Fairlead.Game.CelestoSkyController.Uniforms;
using System.Runtime.InteropServices;
using System.Text;

namespace Fairlead.Desktop;

/// <summary>
/// A linked pair of the embedded shaders NAME.vert.glsl and NAME.frag.glsl, which may #include "others.glsl". The scene's uniforms, the
/// noise and the shadow map are connected by themselves.
/// </summary>
internal sealed unsafe class ShaderProgram
{
    private const string Include = "#include ";

    private readonly uint _handle = Gl.CreateProgram();
    /// <summary>
    /// Locations are fixed once the program is linked, so each name is asked for once. Absent names
    /// are kept too, as -1.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string name, params string[] defines)
    {
        Attach(ShaderType.VertexShader, $"{name}.vert.glsl", defines);
        Attach(ShaderType.FragmentShader, $"{name}.frag.glsl", defines);
        Gl.LinkProgram(_handle);
        if (Gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"Shader \"{name}\" does not link: {Gl.GetProgramInfoLog(_handle)}");
        }

        // OpenGL answers uint.MaxValue for a program without such a block, which then needs no
        // binding.
        if (Gl.GetUniformBlockIndex(_handle, "Scene") is var block and not uint.MaxValue)
        {
            Gl.UniformBlockBinding(_handle, block, SceneUniforms.Binding);
        }

        // The samplers below can be set only while the program is in use, and it stays in use
        // afterwards. Those that the shader lacks have location -1, which OpenGL ignores.
        Use();
        Set("uNoise", TextureUnit.Noise);
        Set("uGrain", TextureUnit.Grain);
        Set("uShadowMap", TextureUnit.Shadows);
        Set("uSkyPicture", TextureUnit.SkyPicture);
        Set(Celesto.CloudTexture, TextureUnit.Clouds);
        Set(Celesto.SunTexture, TextureUnit.Sun);
        Set(Celesto.MoonTexture, TextureUnit.Moon);
        Set(Celesto.StarfieldTexture, TextureUnit.Starfield);
        Set(Celesto.ScatteringTexture, TextureUnit.Scattering);
    }

    public void Use() => Gl.UseProgram(_handle);

    public void Set(string name, int value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => Gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => Gl.Uniform2(Locate(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => Gl.Uniform3(Locate(name), value.X, value.Y, value.Z);

    public void Set(string name, Vector4 value) => Gl.Uniform4(Locate(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color value) => Set(name, value.ToVector4());

    /// <summary>
    /// Sends the floats in memory order without transposing, so each four in a row become a column
    /// in the shader.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => Gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<float> values) => Gl.Uniform1(Locate(name), values);

    public void Set(string name, ReadOnlySpan<Vector4> values) => Gl.Uniform4(Locate(name), MemoryMarshal.Cast<Vector4, float>(values));

    private static void AppendSource(StringBuilder source, string file, HashSet<string> included)
    {
        // A file is marked before it is read, so one included twice appears once and files that
        // include each other do not recurse for ever.
        if (!included.Add(file))
        {
            return;
        }

        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException("No such shader.", file));
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith(Include, StringComparison.Ordinal))
            {
                // The line #include "fog.glsl" yields fog.glsl, whose text takes the line's place.
                // An indented directive is not recognised and passes through as it is.
                AppendSource(source, line[Include.Length..].Trim('"'), included);
            }
            else
            {
                source.AppendLine(line);
            }
        }
    }

    private void Attach(ShaderType stage, string file, string[] defines)
    {
        // The version must come before everything else, and the defines before the source that
        // tests them. A define may carry a value: "STEPS 8" becomes #define STEPS 8.
        var source = new StringBuilder("#version 330 core\n").AppendJoin("", defines.Select(define => $"#define {define}\n"));
        source.Append(IsSoftware ? "#define SOFTWARE\n" : "");
        // The empty set is new for each stage, so both stages can include the same file.
        AppendSource(source, file, []);
        var shader = Gl.CreateShader(stage);
        Gl.ShaderSource(shader, source.ToString());
        Gl.CompileShader(shader);
        if (Gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {Gl.GetShaderInfoLog(shader)}");
        }

        Gl.AttachShader(_handle, shader);
        // This only marks the shader; OpenGL keeps it while it is attached to the program, so
        // linking still works.
        Gl.DeleteShader(shader);
    }

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
        {
            _locations[name] = location = Gl.GetUniformLocation(_handle, name);
        }

        return location;
    }
}

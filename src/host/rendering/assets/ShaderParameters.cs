namespace Fairlead.Host;

/// <summary>Values for shaders, by name. One that was never set reads as zero or null.</summary>
public sealed class ShaderParameters
{
    private Dictionary<string, Vector4> _vectors = [];
    private Dictionary<string, Matrix4x4> _matrices = [];
    private Dictionary<string, Texture?> _textures = [];

    /// <summary>The values that all materials share.</summary>
    public static ShaderParameters Global { get; } = new();

    public bool Has(string name) => _vectors.ContainsKey(name) || _matrices.ContainsKey(name) || _textures.ContainsKey(name);

    public void Set(string name, float value) => _vectors[name] = new Vector4(value, 0f, 0f, 0f);

    public void Set(string name, Vector3 value) => _vectors[name] = new Vector4(value, 0f);

    public void Set(string name, Vector4 value) => _vectors[name] = value;

    public void Set(string name, Color value) => _vectors[name] = value.ToVector4();

    public void Set(string name, Matrix4x4 value) => _matrices[name] = value;

    public void Set(string name, Texture? value) => _textures[name] = value;

    public float GetNumber(string name, float fallback = 0f) => _vectors.TryGetValue(name, out var value) ? value.X : fallback;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public Color GetColor(string name, Color fallback = default) =>
        _vectors.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    internal ShaderParameters Copy() => new() { _vectors = new(_vectors), _matrices = new(_matrices), _textures = new(_textures) };
}

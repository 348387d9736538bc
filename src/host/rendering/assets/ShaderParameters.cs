using System.Runtime.InteropServices;

namespace Fairlead.Host;

/// <summary>Values for shaders, by name. One that was never set reads as zero or null.</summary>
public sealed class ShaderParameters
{
    private Dictionary<string, Vector4> _vectors = [];
    private Dictionary<string, Matrix4x4> _matrices = [];
    private Dictionary<string, Texture?> _textures = [];

    /// <summary>The values that all materials share.</summary>
    public static ShaderParameters Global { get; } = new();

    /// <summary>Rises with every value that changes, so that what is worked out from the values can tell when to work it out again.</summary>
    public int Version { get; private set; }

    public bool Has(string name) => _vectors.ContainsKey(name) || _matrices.ContainsKey(name) || _textures.ContainsKey(name);

    public void Set(string name, float value) => Store(_vectors, name, new Vector4(value, 0f, 0f, 0f));

    public void Set(string name, Vector3 value) => Store(_vectors, name, new Vector4(value, 0f));

    public void Set(string name, Vector4 value) => Store(_vectors, name, value);

    public void Set(string name, Color value) => Store(_vectors, name, value.ToVector4());

    public void Set(string name, Matrix4x4 value) => Store(_matrices, name, value);

    public void Set(string name, Texture? value) => Store(_textures, name, value);

    public float GetNumber(string name, float fallback = 0f) => _vectors.TryGetValue(name, out var value) ? value.X : fallback;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public Color GetColor(string name, Color fallback = default) =>
        _vectors.TryGetValue(name, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : fallback;

    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Dictionary<string, Vector4>.Enumerator GetVectors() => _vectors.GetEnumerator();

    public Dictionary<string, Matrix4x4>.Enumerator GetMatrices() => _matrices.GetEnumerator();

    // The sky hands over all of its values every frame, most of them as they were.
    private void Store<T>(Dictionary<string, T> values, string name, T value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out var existed);
        if (existed && EqualityComparer<T>.Default.Equals(slot, value))
        {
            return;
        }

        slot = value;
        Version++;
    }

    internal ShaderParameters Copy() => new() { _vectors = new(_vectors), _matrices = new(_matrices), _textures = new(_textures) };
}

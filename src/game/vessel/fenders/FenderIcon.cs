namespace Fairlead.Game;

/// <summary>A hidden studio that takes each kind of fender's picture for the fender panel, once.</summary>
public sealed class FenderIcon : Component
{
    private static FenderIcon? _instance;

    /// <summary>Pixels.</summary>
    public int Size = 256;

    /// <summary>Carries the camera.</summary>
    public SceneObject RigTransform = null!;

    public Item[] Items = [];

    public static RenderTexture? GetIcon(short idx) => _instance.Exists() ? _instance.Items[idx].Texture ?? _instance._create(idx) : null;

    protected override void OnCreate()
    {
        _instance = this;
        SceneObject.Active = false;
    }

    private RenderTexture _create(short idx)
    {
        var texture = new RenderTexture(Size, Size);
        SceneObject.Active = true;
        RigTransform.Position = Items[idx].Template.Position;
        RigTransform.GetBelow<Camera>()!.Render(texture);
        SceneObject.Active = false;
        Items[idx] = Items[idx] with { Texture = texture };
        return texture;
    }

    /// <summary>The model of one kind of fender, and its picture once that has been asked for.</summary>
    public readonly record struct Item(SceneObject Template, RenderTexture? Texture = null);
}

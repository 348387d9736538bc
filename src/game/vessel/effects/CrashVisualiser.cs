/*
 * Spawns the first template for Type.Kawoom, at a world position for LifeSeconds or on an object,
 * through the instance that OnCreate registers. Type.None, or a call before there is an instance,
 * shows nothing.
 */
namespace Fairlead.Game;

/// <summary>Marks the place of a crash.</summary>
public sealed class CrashVisualiser : Component
{
    private const float LifeSeconds = 5f;

    /// <summary>
    /// Only the first entry is used, and it must exist before a crash is shown.
    /// </summary>
    public Template[] Templates = [];

    public enum Type
    {
        None,
        Kawoom,
    }

    public static CrashVisualiser? Instance { get; private set; }

    public static void ShowAtPosition(Vector3 position, Type type, Vector3 offset) =>
        TemplateOf(type)?.Spawn(position + offset, Quaternion.Identity).Destroy(LifeSeconds);

    /// <summary>The mark lives as long as the object.</summary>
    public static void ShowAtObject(SceneObject gob, Type type, Vector3 offset) => TemplateOf(type)?.Spawn(gob).LocalPosition = offset;

    protected override void OnCreate() => Instance = this;

    private static Template? TemplateOf(Type type) => type == Type.Kawoom ? Instance?.Templates[0] : null;
}

namespace Fairlead.Game;

/// <summary>Hands option and material names to the <see cref="IStringProperties"/> components of an object.</summary>
public static class ObjectProperties
{
    public static void ApplyOptions(SceneObject target, IReadOnlyList<string>? options)
    {
        foreach (var receiver in target.GetAll<IStringProperties>())
        {
            foreach (var option in options ?? [])
            {
                receiver.SetOption(option);
            }
        }
    }

    /// <summary>Each entry names the material of the slot at its position; whatever follows a colon is left off.</summary>
    public static void ApplyMaterials(SceneObject target, IReadOnlyList<string>? materials)
    {
        foreach (var receiver in target.GetAll<IStringProperties>())
        {
            for (var slot = 0; slot < materials?.Count; slot++)
            {
                receiver.SetMaterial(slot, materials[slot].Split(':')[0]);
            }
        }
    }
}

using System.Reflection;

namespace Fairlead.Game;

/// <summary>Copies single components between objects.</summary>
public static class ComponentTools
{
    private const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Copies the public fields and properties onto the destination's component of that type, adding one if need be.</summary>
    public static T Copy<T>(T component, SceneObject destination)
        where T : Component
    {
        var type = component.GetType();
        var existing = destination.GetAll<T>().Find(candidate => candidate.GetType() == type);
        var copy = existing ?? (T)Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(Public))
        {
            field.SetValue(copy, field.GetValue(component));
        }

        foreach (var property in type.GetProperties(Public).Where(IsCopied))
        {
            property.SetValue(copy, property.GetValue(component));
        }

        return existing ?? destination.Add(copy);
    }

    private static bool IsCopied(PropertyInfo property) =>
        property is { Name: not "name", CanRead: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0;
}

/*
 * Copies its children's names, positions and yaws once at the start, then switches its own object
 * off. Before that the list is empty and a lookup by name gives null, as it does for an unknown
 * name.
 */
namespace Fairlead.Game;

/// <summary>Turns its children into the world's game locations.</summary>
public sealed class GameLocations : Component
{
    private static GameLocation[] _locations = [];

    public static IReadOnlyList<GameLocation> GetLocations() => _locations;

    public static GameLocation? GetLocationByName(string? name) => Array.Find(_locations, location => location.name == name);

    protected override void OnStart()
    {
        _locations = [.. SceneObject.Children.Select(child => new GameLocation(child.Name, child.Position, child.Euler.Y))];
        SceneObject.Active = false;
    }
}

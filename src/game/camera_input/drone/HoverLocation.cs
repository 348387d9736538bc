namespace Fairlead.Game;

/// <summary>Where the drone hovers: factors on its height and on its distance behind the boat, and degrees around the boat.</summary>
public record struct HoverLocation(float height, float behind, float rotation);

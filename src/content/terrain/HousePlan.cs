namespace Fairlead.Content;

/// <summary>A house's width and depth in window bays, its storeys and the colour of its plaster.</summary>
public readonly record struct HousePlan(int Bays, int Depth, int Floors, uint Wall)
{
    public const float BayUnits = 6f;
    public const float FloorUnits = 6f;

    public Vector3 Size => new(Bays * BayUnits, Floors * FloorUnits, Depth * BayUnits);
}

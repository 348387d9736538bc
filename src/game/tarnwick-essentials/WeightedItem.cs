namespace Fairlead.Game;

/// <summary>One choice of a <see cref="WeightedRandomSelector{T}"/>.</summary>
public readonly record struct WeightedItem<T>(T Item, double Weight);

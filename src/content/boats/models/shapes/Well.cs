namespace Fairlead.Content;

/// <summary>A cockpit sunk into the deck between two z, with its sole at a height and a side deck left beside it.</summary>
internal sealed record Well(float Aft, float Fore, float Sole, float SideDeck);

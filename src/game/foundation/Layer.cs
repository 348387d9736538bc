using System.Reflection;

namespace Fairlead.Game;

/// <summary>The game's layers. Templates and remote configuration may hold their numbers, so these never change.</summary>
public static class Layer
{
    public const int Default = Layers.Default;
    public const int Water = 4;
    public const int UI = Layers.UI;

    /// <summary>The player's hull.</summary>
    public const int Player = 8;

    /// <summary>The particles of lines and chains.</summary>
    public const int Line = 9;

    /// <summary>Quays, pontoons and piles.</summary>
    public const int Dock = 10;

    /// <summary>Terrain, above and below the water.</summary>
    public const int Land = 11;

    public const int Fender = 12;

    /// <summary>Moored and traffic boats.</summary>
    public const int Boat = 13;

    /// <summary>The camera's own collider, which only rays look for.</summary>
    public const int Camera = 14;

    /// <summary>Areas that report the player's boat.</summary>
    public const int Trigger = 15;

    /// <summary>Symbols that only the chart shows.</summary>
    public const int Chart = 16;

    /// <summary>The floats under a planing hull, which touch nothing else.</summary>
    public const int FloatAssist = 20;

    /// <summary>The booms of sails, which touch nothing.</summary>
    public const int Boom = 22;

    public const int Anchor = 23;

    /// <summary>The unseen weight that an anchor holds on to.</summary>
    public const int GroundWeight = 24;

    /// <summary>What keeps fenders off the deck while they are being placed.</summary>
    public const int FenderHelper = 25;

    /// <summary>The items of the editor's plan and their handles.</summary>
    public const int Plan = 26;

    /// <summary>What lies over the plan or takes the pointer for it.</summary>
    public const int PlanOverlay = 27;

    /// <summary>Symbols that the editor's terrain scan looks for.</summary>
    public const int TerrainScan = 28;

    /// <summary>Gives each layer its name, as written here and in lower case.</summary>
    public static void Register()
    {
        foreach (var field in typeof(Layer).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var number = (int)field.GetRawConstantValue()!;
            Layers.Name(number, field.Name);
            Layers.Name(number, field.Name.ToLowerInvariant());
        }
    }
}

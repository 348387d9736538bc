/*
 * Maps each key to a boat model that is built when first asked for and then shared. Get triggers
 * the build, Has only looks up the key, and Register offers copies of the models as assets without
 * building any until one is requested.
 */
namespace Fairlead.Content;

/// <summary>Every boat model by its key, each built on first use.</summary>
public static class BoatModels
{
    /// <summary>
    /// Lazy runs its builder once even if two threads ask together, and keeps an exception the
    /// builder throws.
    /// </summary>
    private static readonly Dictionary<string, Lazy<BoatModel>> Models = new()
    {
        ["Boat1"] = new(MotorCruiserModel.Build),
        ["Powerboat2"] = new(PowerboatModel.Build),
        ["Sailboat1"] = new(YachtModel.Build),
        ["Trawler1"] = new(TrawlerModel.Build),
        ["Sloop"] = new(MooredYachts.Sloop),
        ["Ketch"] = new(MooredYachts.Ketch),
        ["Cruiser"] = new(MooredMotorboats.Cruiser),
        ["Runabout"] = new(MooredMotorboats.Runabout),
        ["Launch"] = new(MooredMotorboats.Launch),
        ["Rib"] = new(MooredMotorboats.Rib),
        ["Ferry"] = new(FerryModel.Build),
        ["FishingBoat"] = new(FishingBoatModel.Build),
    };

    /// <summary>
    /// This list and the two below divide up the keys of Models, so a new boat belongs in both
    /// places.
    /// </summary>
    public static IReadOnlyList<string> PlayerKeys { get; } = ["Boat1", "Powerboat2", "Sailboat1", "Trawler1"];
    public static IReadOnlyList<string> MooredKeys { get; } = ["Sloop", "Ketch", "Cruiser", "Runabout", "Launch", "Rib"];
    public static IReadOnlyList<string> TrafficKeys { get; } = ["Ferry", "FishingBoat"];

    /// <summary>
    /// An unknown key throws; Has tells beforehand.
    /// </summary>
    public static BoatModel Get(string key) => Models[key].Value;

    public static bool Has(string key) => Models.ContainsKey(key);

    /// <summary>Offers each bare model in metres, to look at.</summary>
    [AssetSet]
    private static void Register()
    {
        foreach (var key in Models.Keys)
        {
            Assets.Register($"Models/{key}", () =>
            {
                // A fresh draft each time, so setting its scale leaves the shared model alone.
                var model = Get(key).Build();
                model.LocalScale = Vector3.One;
                return model;
            });
        }
    }
}

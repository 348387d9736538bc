using System.Runtime.CompilerServices;

namespace Fairlead.Content;

/// <summary>Makes the game's content known to the host and opens the first stage.</summary>
public static class Catalog
{
    private static bool _isWarming;

    public static void Register()
    {
        Layer.Register();
        Assets.RegisterAll(typeof(Catalog).Assembly);
    }

    /// <summary>
    /// For a program that somebody is waiting for; it costs more processor time than it saves. Once the boot screen has been shown, the
    /// sky's pictures and the models of the default boat and of the harbour's boats are built meanwhile too: they are a third of what
    /// the first harbour waits for, and the same whoever builds them. Any sooner, they would hold the boot screen back.
    /// </summary>
    public static void WarmUp()
    {
        CodeWarmUp.Begin(typeof(Loop).Assembly, typeof(AppControl).Assembly, typeof(Catalog).Assembly);
        _isWarming = true;
    }

    /// <summary>Registers everything and asks for the boot stage, which appears within the next frames.</summary>
    public static void Boot()
    {
        Register();
        var boot = Stages.Load(BootStage.Path);
        if (_isWarming)
        {
            // The first post runs in the frame that first draws the boot screen, the second in the frame after it.
            boot.Completed += static _ => MainThread.Post(static () => MainThread.Post(PrepareFirstHarbour));
        }
    }

    private static void PrepareFirstHarbour()
    {
        // In the order in which a harbour asks for them; the preferences are read here, on the main thread.
        var boat = Preferences.GetString(Player.SelectedBoatKey, Player.DefaultBoat);
        var models = BoatModels.MooredKeys.Concat(BoatModels.TrafficKeys).Append(boat).Where(BoatModels.Has).ToList();
        CodeWarmUp.Prepare("Sky warm-up", static () => RuntimeHelpers.RunClassConstructor(typeof(SkyTextures).TypeHandle));
        CodeWarmUp.Prepare("Boat warm-up", () =>
        {
            foreach (var key in models)
            {
                BoatModels.Get(key);
            }
        });
    }
}

namespace Fairlead.Content;

/// <summary>Makes the game's content known to the host and opens the first stage.</summary>
public static class Catalog
{
    public static void Register()
    {
        Layer.Register();
        Assets.RegisterAll(typeof(Catalog).Assembly);
    }

    /// <summary>For a program that somebody is waiting for; it costs more processor time than it saves.</summary>
    public static void WarmUp() => CodeWarmUp.Begin(typeof(Loop).Assembly, typeof(AppControl).Assembly, typeof(Catalog).Assembly);

    /// <summary>Registers everything and asks for the boot stage, which appears within the next frames.</summary>
    public static void Boot()
    {
        Register();
        Stages.Load(BootStage.Path);
    }
}

namespace Fairlead.Game;

/// <summary>Selects the full sea without a word to the user, for test scenes.</summary>
public sealed class TestOcean_AppControl : Component
{
    private const int FullSea = 1;
    private const float DelaySeconds = 0.1f;

    protected override void OnStart() => CallLater(() => OceanManager.SetVariant(FullSea, verbose: false), DelaySeconds);
}

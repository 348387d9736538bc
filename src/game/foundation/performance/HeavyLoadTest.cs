namespace Fairlead.Game;

/// <summary>Slows every frame down by as much as the remote configuration asks, to try out what a slow machine gets.</summary>
public sealed class HeavyLoadTest : Component, IRemoteConfigDatasource
{
    public int BlockTimeMs = 30;

    public void PropertiesHaveChanged(RemoteConfigAccess rca)
    {
        BlockTimeMs = rca.GetInt("heavyload.block.ms");
        Enabled = BlockTimeMs > 0;
        if (!Enabled)
        {
            SceneObject.Destroy();
        }
    }

    protected override void OnFrame() => Thread.Sleep(BlockTimeMs);
}

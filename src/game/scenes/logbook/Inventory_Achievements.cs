/*
 * Listens from construction until Cleanup, which must run because the static event otherwise keeps
 * the item counting. Each "berth-done" during an active scene adds 1 under that scene's LocaleKey
 * and saves at once.
 */
namespace Fairlead.Game;

/// <summary>Counts a boat's successful berthings, scene by scene.</summary>
public sealed class Inventory_Achievements : InventoryItem
{
    public Inventory_Achievements(string key)
        : base(key) => Signal.onNotification += OnSignal;

    public override void Cleanup() => Signal.onNotification -= OnSignal;

    public void Set(string path, string text) => Node(path).AsString = text;

    private void OnSignal(string name, ISignalPayload? payload)
    {
        if (name == "berth-done" && GameScene.ActiveScene is { } scene)
        {
            Add($"scenes.{scene.jsonData["LocaleKey"].Text}.dockOk", 1);
            Settings.Save();
        }
    }
}

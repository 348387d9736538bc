namespace Fairlead.Game;

/// <summary>Runs the command that the document "Hooks" ties to a signal whenever that signal fires.</summary>
public sealed class Hooks : Component
{
    private JsonNode? data;

    protected override void OnStart()
    {
        data = JsonNode.TryParse(Config.Load("Hooks", allowRemote: false));
        Signal.onNotification += OnSignal;
    }

    protected override void OnDestroy() => Signal.onNotification -= OnSignal;

    private void OnSignal(string name, ISignalPayload? payload)
    {
        if (data is not null && data.Has(name) && data[name].Has("Exec"))
        {
            SignalPayloadDispatch.CreateFromJSON(data[name]["Exec"]).Execute();
        }
    }
}

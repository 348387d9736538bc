namespace Fairlead.Game;

/// <summary>The developer's console: fires a chosen signal and runs a typed command, such as "TeleportPlayer 10 20 90".</summary>
public sealed class Superuser : Component
{
    public DropDown? tmsg;
    public TextField? tmpi;

    public void Execute()
    {
        var name = Signal.GetAllMessageStrings().ElementAtOrDefault(tmsg?.Value ?? 0) ?? "";
        var command = tmpi?.Text ?? "";
        Log.Info($"SU {name} {command}");
        Signal.Fire(name);
        SignalPayloadDispatch.CreateFromStrings(command.Split(' ')).Execute();
    }

    protected override void OnEnable()
    {
        var names = Signal.GetAllMessageStrings();
        if (names is not ["", ..])
        {
            names.Insert(0, "");
        }

        tmsg?.Options = [.. names];
    }
}

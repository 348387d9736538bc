namespace Fairlead.Tests;

/// <summary>Writes each call that it gets into a shared journal.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> Journal = [];

    public Action<Probe>? WhenCreated;

    /// <summary>The journal so far, which is then cleared.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    protected override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke(this);
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string call) => Journal.Add($"{SceneObject.Name}.{call}");
}

namespace Fairlead.Game;

/// <summary>Names the source from which networks load their models. It can itself be that source, for the built-in ones only.</summary>
public sealed class NNManager : Component, INNDelegate
{
    private static NNManager? _instance;

    /// <summary>Taken as the source, when the manager is enabled, if it is an <see cref="INNDelegate"/>.</summary>
    public Component? NNDelegate;

    private INNDelegate? _delegate;

    public static INNDelegate? GetDelegate() => _instance?._delegate;

    /// <summary>Where recorded examples would be kept; the game has no such place.</summary>
    public static string GetTempPath() => throw new NotSupportedException("NNManager can only be used in Editor!");

    public static string DocumentName(string key) => $"AI/{key}.nn";

    /// <summary>Whether a name from a scene may go into a path and an address. One that may not is logged.</summary>
    public static bool Accepts(string key)
    {
        var isPlain = !key.Split('/', '\\').Any(segment => segment is "" or ".." || segment.Contains(':'));
        if (!isPlain)
        {
            Log.Warning($"\"{key}\" is not the name of a model.");
        }

        return isPlain;
    }

    /// <summary>Hands over a built-in model; false if there is none of that name. A broken one is logged and handed over to no one.</summary>
    public static bool LoadBuiltIn(string key, INNDelegate.NNLoadCallback doneFn)
    {
        var text = Config.Load(DocumentName(key), allowRemote: false);
        if (JsonNode.TryParse(text) is { } model)
        {
            doneFn(model);
        }
        else if (text.Length > 0)
        {
            Log.Warning($"The model document {DocumentName(key)} is not JSON; the boat that uses it will not steer.");
        }

        return text.Length > 0;
    }

    public void GetDataForKey(string key, INNDelegate.NNLoadCallback doneFn)
    {
        if (Accepts(key) && !LoadBuiltIn(key, doneFn))
        {
            Log.Warning($"There is no built-in model \"{key}\".");
        }
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnEnable() => _delegate = NNDelegate is null ? null : NNDelegate as INNDelegate ?? _delegate;
}

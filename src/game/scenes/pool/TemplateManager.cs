/*
 * Loads one asset whose tree of objects serves as a library of templates, starting when the
 * component starts. GetTemplate searches that tree by path and falls back to the built-in assets
 * while the pool is loading, after it failed, or when the path is not in it. An entry found in the
 * pool has its asset fields swapped for the game's own before it is handed out. The pool and its
 * loader are static, so callers need no instance.
 */
namespace Fairlead.Game;

/// <summary>Loads the pool of harbour templates and hands them out by path.</summary>
public sealed class TemplateManager : Component
{
    private const string PoolAddress = "Templates/Pool.";
    private const string _variant = "big";

    /// <summary>The game's own tuning assets, which replace a template's assets of the same name.</summary>
    public Asset[] AssetRecordInstances = [];

    private static TemplateManager? _instance;
    private static Loading<Template>? _loader;
    private static SceneObject? _pool;

    public static void LoadPool()
    {
        const string Address = PoolAddress + _variant;
        // Until the new load completes, GetTemplate serves only built-in templates.
        _pool = null;
        _loader = Stages.LoadAsset<Template>(Address);
        _loader.Completed += loaded =>
        {
            // A failed load leaves the pool null, which keeps the fallback in use.
            _pool = loaded.Result?.Root;
            Log.Info($"Template pool: {_pool?.Name ?? " FAILED"}");
        };
        LodestowManager.ObserveDownload(_loader, Address, "harbour");
    }

    public static LoadStatus GetStatus() => _loader?.Status ?? LoadStatus.Pending;

    /// <summary>The pool's entry whose nested names, joined by "/", make up the path; else the built-in template; else null.</summary>
    public static Template? GetTemplate(string path)
    {
        if (_pool is null || FindSceneObjectInChildren(_pool, path, "") is not { } entry)
        {
            return Assets.Load<Template>(path);
        }

        // This alters the pool's entry itself, so a later request for the same path finds the
        // fields already replaced.
        _instance?._repairAssetRecords(entry);
        return new Template(entry);
    }

    protected override void OnStart()
    {
        _instance = this;
        LoadPool();
    }

    private static SceneObject? FindSceneObjectInChildren(SceneObject folder, string path, string prefix)
    {
        foreach (var child in folder.Children)
        {
            var name = prefix + child.Name;
            // Descends only where the name so far begins the path. For "marks/north", the child
            // "marks" matches as a beginning, and its child "north" then gives the full path. A
            // sibling "mark" is entered too, but "mark/" begins nothing there, so the search comes
            // back and goes on.
            var found = name == path ? child
                : path.StartsWith(name, StringComparison.Ordinal) ? FindSceneObjectInChildren(child, path, name + "/")
                : null;
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void _repairAssetRecords(SceneObject template)
    {
        // With no tuning assets there is nothing to swap, so the walk through the components is
        // skipped.
        foreach (var component in AssetRecordInstances.Length > 0 ? template.GetAllBelow<Component>(includeInactive: true) : [])
        {
            foreach (var field in Members.Fields(component.GetType()))
            {
                // Name and type must both match; a field that already holds the game's own asset
                // is left alone.
                if (field.GetValue(component) is Asset record && OwnInstanceOf(record) is { } own && own != record)
                {
                    field.SetValue(component, own);
                    Log.Info($"_repairAssetRecords found replacement {template.Name} {component.GetType().Name} {field.Name} {own.Name}");
                }
            }
        }
    }

    private Asset? OwnInstanceOf(Asset record) =>
        Array.Find(AssetRecordInstances, own => own.Name == record.Name && own.GetType() == record.GetType());
}

namespace Fairlead.Game;

/// <summary>The scenes' pictures. They are kept, since the list is built anew at every showing and would otherwise flicker.</summary>
internal static class SceneThumbnails
{
    private static readonly Dictionary<string, Texture> Known = [];

    /// <summary>Answers only if a picture comes.</summary>
    public static void Load(SceneHandle scene, Action<Texture> loaded)
    {
        if (Known.TryGetValue(scene.Guid, out var known))
        {
            loaded(known);
        }
        else if (scene.ImagePath is { } path)
        {
            TextureTool.LoadFromUrl(path, Keep);
        }
        else
        {
            TextureTool.LoadFromNet("scene/thumbnail", scene.Guid, Keep);
        }

        void Keep(Texture? picture)
        {
            if (picture is not null)
            {
                loaded(Known[scene.Guid] = picture);
            }
        }
    }

    public static void Forget()
    {
        Known.Clear();
        TextureTool.ClearCache();
    }
}

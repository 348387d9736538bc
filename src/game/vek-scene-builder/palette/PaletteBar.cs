namespace Fairlead.Game.SceneBuilder;

/// <summary>Fills the bar's containers with icons and shows that of the chosen group. Fixed parts start with a hyphen.</summary>
internal sealed class PaletteBar(SceneObject bar)
{
    private IEnumerable<SceneObject> Icons => bar.Children.SelectMany(container => container.Children).Where(child => !IsFixed(child));

    public static bool IsFixed(SceneObject widget) => widget.Name.StartsWith('-');

    public void Build(EditorConfig palette, Action<EditorObject> choose)
    {
        foreach (var icon in Icons)
        {
            icon.DestroyNow();
        }

        IconCoastline.RestartColors();
        foreach (var entry in palette.GetObjects())
        {
            var container = bar.Child(entry.Group) ?? throw new InvalidOperationException("ui container not found for " + entry.Group);
            if (entry.Icon is { } icon)
            {
                icon.SetParent(container, keepWorldPose: false);
                icon.LocalScale = Vector3.One;
                icon.Get<IEditorIcon>()?.Setup(entry, () => choose(entry));
            }
        }
    }

    public IEditorIcon? FindIcon(string key) => Icons.FirstOrDefault(icon => icon.Name == key)?.Get<IEditorIcon>();

    /// <summary>Marks an entry and shows those of its group that suit the selection. Without an entry nothing shows.</summary>
    public void Offer(EditorObject? chosen)
    {
        foreach (var container in bar.Children)
        {
            var offersAny = false;
            foreach (var child in container.Children)
            {
                if (child.Get<IEditorIcon>() is { } icon)
                {
                    icon.SetSelected(icon.GetId() == chosen?.ID);
                    child.Active = icon.GetEditorObject().ShouldBeEnabled();
                    offersAny |= child.Active && icon.GetEditorObject().Group == chosen?.Group;
                }
            }

            container.Active = offersAny;
        }
    }
}

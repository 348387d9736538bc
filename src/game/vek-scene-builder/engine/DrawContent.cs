namespace Fairlead.Game.SceneBuilder;

/// <summary>Turns nodes into plan items. Each item's object is named by the id of its top-level node.</summary>
public sealed class DrawContent(IDisplayItemSetup displayItemSetup, IScreenSymbol iScreenSymbol)
{
    /// <summary>
    /// Draws an array of nodes, or only those of one group, and returns their items without those nested in them. With a root id of 0
    /// each node is its own root. A node that reaches outside the world is passed over, with all within it.
    /// </summary>
    public List<CreatedItem> build(JsonNode N, SceneObject target, string? group = null, bool clear = false, int rootId = 0)
    {
        foreach (var child in clear ? target.Children : [])
        {
            child.Destroy();
        }

        List<CreatedItem> created = [];
        foreach (var node in N.Items.Where(node => (group is null || node["group"].Text == group) && BuilderDocument.FitsInWorld(node)))
        {
            if (iScreenSymbol.GetTemplate(node) is not { } template)
            {
                Log.Warning($"_drawContent - template not found: {node}");
                continue;
            }

            var item = Draw(node, template, target, rootId);
            created.Add(new CreatedItem(item, item));
            build(node["objects"], item.SceneObject, group, clear: false, item.GetRootId());
        }

        return created;
    }

    private _EditorDisplay Draw(JsonNode node, Template template, SceneObject parent, int rootId)
    {
        var item = template.Spawn(parent).Require<_EditorDisplay>();
        item.SetSetupProvider(displayItemSetup);
        item.SetJSON(node);
        node["rootId"] = rootId > 0 ? rootId : item.GetNodeId();
        item.SceneObject.Name = node["rootId"].Text;
        return item;
    }

    public readonly record struct CreatedItem(ISelectableItem selectableItem, _EditorDisplay editorDisplay);
}

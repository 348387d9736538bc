using System.Globalization;

namespace Fairlead.Game.SceneBuilder;

/// <summary>An entry of the palette, which makes the nodes of its kind.</summary>
public abstract class EditorObject
{
    /// <summary>A new item reaches this share of the plan's half height to each side, whatever the zoom.</summary>
    private const float NewItemShare = 0.2f;

    private static readonly List<EditorObject> _EOs = [];

    protected EditorObject(string group)
    {
        Group = group;
        _EOs.Add(this);
        ID = _EOs.Count;
    }

    public int ID { get; }

    public string Group { get; }

    /// <summary>Carries an <see cref="IEditorIcon"/>, and is moved into the palette bar.</summary>
    public SceneObject? Icon { get; set; }

    public Template? EditorScreenSymbol { get; set; }

    public float Elevation { get; set; }

    public Template? PropertyPanelTemplate { get; set; }

    /// <summary>Whether the object tools open by themselves for a new item.</summary>
    public bool AutoOpenPanel { get; set; }

    /// <summary>The text of an object whose members every new node starts with.</summary>
    public string InitJSON { get; set; } = "";

    protected static float NewItemRadius => EditCameraControl.GetCamera().OrthographicSize * NewItemShare;

    /// <summary>The oldest entry with this template name.</summary>
    public static EditorObject? Find(string x) => _EOs.Find(entry => entry.DoesMatch(x));

    /// <summary>A number as keys and labels show it.</summary>
    public static string Plain(float number) => number.ToString("G7", CultureInfo.InvariantCulture);

    public virtual string? GetTemplateName() => null;

    public bool DoesMatch(string x) => GetTemplateName() == x;

    /// <summary>What a node stores as "key" to find its entry again.</summary>
    public abstract string GetKey();

    /// <summary>Brings a node that has just been given this entry's template into line with the entry.</summary>
    public virtual void Reset(JsonNode N)
    {
    }

    public abstract string GetLabel();

    /// <summary>Whether the entry is offered for the present selection.</summary>
    public virtual bool ShouldBeEnabled() => true;

    public abstract JsonNode CreateNew(Vector3 position, JsonNode? copyFrom);

    public virtual Material? GetMaterial() => null;
}

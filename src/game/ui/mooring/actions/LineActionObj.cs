namespace Fairlead.Game;

/// <summary>One button of the line overlay, and what it stands for.</summary>
internal abstract class LineActionObj
{
    protected LineActionObj(string template, string namePrefix, string guid, int idx, float pos, SceneObject overlay)
    {
        (this.guid, this.idx, this.pos) = (guid, idx, pos);
        uiObj = Assets.Require<Template>(template).Spawn(overlay);
        uiObj.Name = namePrefix + idx;
        uila = uiObj.Require<UILineAction>();
    }

    /// <summary>The planned line's or the rope's.</summary>
    public string guid { get; }

    /// <summary>The line's number.</summary>
    public int idx { get; }

    /// <summary>The x of its column.</summary>
    public float pos { get; }

    public SceneObject uiObj { get; }

    public UILineAction uila { get; }

    /// <summary>Called at every arrangement.</summary>
    public abstract void Setup();

    /// <summary>Turns the button's arrow the way that the line runs.</summary>
    public abstract void Refresh();
}

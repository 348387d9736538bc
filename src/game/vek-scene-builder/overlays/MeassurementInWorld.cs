namespace Fairlead.Game.SceneBuilder;

/// <summary>The plan's scale bar, whose length snaps to a round number of metres.</summary>
public sealed class MeassurementInWorld : PlanOverlay
{
    public required TextView Label;

    /// <summary>An <see cref="AnnotationSquare"/> that is stretched into the bar.</summary>
    public required SceneObject Line;

    public required SceneObject RightEdge;

    /// <summary>The metres shown at a camera size of 100.</summary>
    public float Scale = 100f;

    /// <summary>The steps within a decade.</summary>
    public float[] Grid = [1f, 2f, 5f];

    public float XSize = 1f;
    public float FitWorldScale = 1f;

    private Vector3 _right0;

    protected override void OnEnable()
    {
        _right0 = RightEdge.LocalPosition;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        RightEdge.LocalPosition = _right0;
        base.OnDisable();
    }

    protected override void Adjust(Camera camera)
    {
        var metres = Snap(camera.OrthographicSize) * Scale * XSize / 100f;
        var length = _right0.X * metres / (FitWorldScale * camera.OrthographicSize);
        RightEdge.LocalPosition = _right0 with { X = length };
        Line.LocalScale = Line.LocalScale with { X = length / AnnotationSquare.SideUnits };
        Line.LocalPosition = Line.LocalPosition with { X = length / 2f };
        Label.SceneObject.LocalPosition = Label.SceneObject.LocalPosition with { X = length / 2f };
        Label.Text = $"{EditorObject.Plain(metres)} m";
    }

    /// <summary>The first step of the size's decade that reaches it, or else the last.</summary>
    private float Snap(float size)
    {
        var decade = MathF.Pow(10f, MathF.Floor(MathF.Log10(size)));
        var snapped = 0f;
        for (var i = 0; i < Grid.Length && snapped < size; i++)
        {
            snapped = decade * Grid[i] / XSize;
        }

        return snapped;
    }
}

namespace Fairlead.Host;

/// <summary>
/// The root of a tree of widgets. It fills the display and is scaled so that at least 800 x 600 of its units fit in.
/// The world position of a widget below it is its screen point in pixels.
/// </summary>
public sealed class WidgetCanvas : Component
{
    public static Vector2 ReferenceSize => new(800f, 600f);

    /// <summary>Pixels per canvas unit.</summary>
    public static float Scale => MathF.Min(Display.Width / ReferenceSize.X, Display.Height / ReferenceSize.Y);

    /// <summary>The display's size in canvas units.</summary>
    public static Vector2 Size => Display.Size / Scale;

    /// <summary>A canvas with a higher order lies in front.</summary>
    public int Order { get; set; }

    internal Rect FitToDisplay()
    {
        var centre = new Vector3(Display.Size / 2f, 0f);
        var scale = new Vector3(Scale) / (SceneObject.Parent?.WorldScale ?? Vector3.One);
        if (SceneObject.Position != centre || SceneObject.LocalScale != scale)
        {
            (SceneObject.Position, SceneObject.LocalScale) = (centre, scale);
        }

        return SceneObject.GetOrAdd<WidgetRect>().Impose(Size);
    }

    protected override void OnEnable()
    {
        Widgets.Register(this);
        Widgets.Arrange(this);
    }

    protected override void OnDisable() => Widgets.Unregister(this);
}

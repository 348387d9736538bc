namespace Fairlead.Host;

/// <summary>The tints of a control's face at rest, under the pointer and while pressed.</summary>
public record struct ControlColors(Color Normal, Color Hover, Color Pressed)
{
    public static ControlColors Plain => new(Color.White, Color.White, Color.White.Shaded(0.8f));
}

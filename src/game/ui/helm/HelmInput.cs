namespace Fairlead.Game;

/// <summary>What the helm's controls have in common in reading touches, keys and the camera's look.</summary>
internal static class HelmInput
{
    /// <summary>A drag that would change a value by less than this writes nothing.</summary>
    public const float SmallestChange = 0.0001f;

    /// <summary>Whether the touch began within an area of a control, and not on some panel that lies in front of it.</summary>
    public static bool BeganOn(this MTouch touch, SceneObject control, Rect screenArea) =>
        screenArea.Contains(touch.beganPosition) && (Widgets.At(touch.beganPosition)?.IsAtOrBelow(control) ?? true);

    /// <summary>The position of a key among a control's keys, or -1.</summary>
    public static int PositionOf(this string keys, string keyName) => keys.IndexOf(keyName, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the camera now looks astern, or null for a message that is not about that.</summary>
    public static bool? LooksAstern(this CameraControl.CameraMessage message) => message switch
    {
        CameraControl.CameraMessage.LookBackward => true,
        CameraControl.CameraMessage.LookForward => false,
        _ => null,
    };

    /// <summary>Replaces the message on the screen by a brief word on what a switch did.</summary>
    public static void Acknowledge(string textKey, float seconds)
    {
        UIMessage.DismissCurrent();
        UIMessage.DisplayHelp(textKey, seconds);
    }
}

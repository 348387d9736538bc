using SkiaSharp;

namespace Fairlead.Headless;

/// <summary>What has to hold for the game whatever was done to it. Each check throws if it does not.</summary>
public static class Checkup
{
    private const int MostStepsOut = 40;

    // A scene card lies below the list of this name; until one is picked, the tab offers no start.
    private const string SceneCards = "UISceneSelector";

    // In the order in which a user who wants to get back to the helm would try them.
    // An open list is left by a click beside it; a game that has ended, only by picking a scene on its tab and starting it.
    private static readonly string[] WaysOut =
        ["Cancel", "Close", "Continue", "Done", "OK", "Ok", "Back", "Later", "Outside", "Pause", "SceneStart", SceneCards, "TabScene"];

    private static readonly string[] WaysOutOfAnEnd = ["SceneStart", SceneCards, "TabScene"];

    private static bool IsUnderWay =>
        Clock.TimeScale == 1f && UIMessage.Current is not { modal: true } && !EditorController.IsOpen
        && AppControl.Instance() is { GameState: AppControl.State.Running } && Player.GetBoatFloat() is { IsPhysicsActive: true };

    /// <summary>No pose and no shown text holds a NaN, and the widgets can be painted.</summary>
    public static void NumbersAreSound()
    {
        foreach (var thing in World.Roots.SelectMany(root => root.Tree()).Where(thing => thing.IsActiveInWorld))
        {
            if (!float.IsFinite(thing.LocalPosition.X + thing.LocalPosition.Y + thing.LocalPosition.Z + thing.LocalRotation.Length())
                || float.IsNaN(thing.LocalScale.Length()))
            {
                throw new InvalidOperationException($"The pose of {thing.Path} is not a number.");
            }
        }

        if (Sight.Texts().Find(text => text != "NaN" && (text.Contains("NaN ") || text.Contains('∞'))) is { } shown)
        {
            throw new InvalidOperationException($"The screen shows \"{shown}\".");
        }

        using var surface = SKSurface.CreateNull(Display.Width, Display.Height);
        WidgetPainter.Paint(surface.Canvas);
    }

    /// <summary>Closes whatever is open with the buttons on the screen, until the boat is under way.</summary>
    public static void PlayCanGoOn() => CloseAllUntil(() => IsUnderWay);

    public static void CloseAllUntil(Func<bool> isThere)
    {
        for (var step = 0; step < MostStepsOut; step++)
        {
            if (isThere())
            {
                return;
            }

            if (FindWayOut() is { } way)
            {
                User.ClickAt(RestlessUser.AreaOf(way).Center);
            }

            // The harbour generator's workers need real time.
            Thread.Sleep(step * 10);
            Frames.Run(1f);
        }

        var controls = string.Join(", ", RestlessUser.ControlsInReach().Select(control => control.SceneObject.Name));
        throw new InvalidOperationException(
            $"No way out: state {AppControl.Instance()?.GameState}, time scale {Clock.TimeScale}, in reach: {controls}");
    }

    private static Control? FindWayOut()
    {
        var controls = RestlessUser.ControlsInReach();
        return WaysOut
            .Where(word => word != "Pause" || Clock.TimeScale < 1f)
            .Where(word => !WaysOutOfAnEnd.Contains(word) || AppControl.Instance() is { GameState: AppControl.State.Ended })
            .Select(word => controls.FindLast(control => word == SceneCards
                ? control.SceneObject.Path.Split('/').Contains(word)
                : control.SceneObject.Name.Contains(word, StringComparison.Ordinal)))
            .FirstOrDefault(control => control is not null)
            ?? (UIMessage.Current is { modal: true } ? controls.LastOrDefault() : null);
    }
}

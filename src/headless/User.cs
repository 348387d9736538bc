namespace Fairlead.Headless;

/// <summary>Works the mouse and the keyboard as a user would, letting the frames pass that it takes. Points are screen pixels.</summary>
public static class User
{
    private const int FramesPerClick = 3;
    private const int SamplesPerSide = 7;

    /// <summary>Clicks the shown widget of this name. It fails if there is none, or if it is disabled or covered.</summary>
    public static void Click(string name, string? within = null) => Click(Sight.Find(name, within));

    public static void Click(SceneObject widget) => ClickAt(Reach(widget));

    public static void ClickAt(Vector2 point)
    {
        InputFeed.MouseDown(point);
        InputFeed.MouseUp(point);
        Step(FramesPerClick);
    }

    /// <summary>Puts the button down on a widget and keeps it there.</summary>
    public static void Press(string name, string? within = null) => PressAt(Reach(Sight.Find(name, within)));

    public static void PressAt(Vector2 point)
    {
        InputFeed.MouseDown(point);
        Step(2);
    }

    public static void Release()
    {
        InputFeed.MouseUp(Mouse.Position);
        Step(2);
    }

    /// <summary>Moves the mouse in a straight line, with its button as it is.</summary>
    public static void MoveTo(Vector2 point, float seconds = 0.2f)
    {
        var (from, steps) = (Mouse.Position, Math.Max(Maths.RoundToInt(seconds * Frames.Rate), 1));
        for (var i = 1; i <= steps; i++)
        {
            InputFeed.MouseMove(Vector2.Lerp(from, point, (float)i / steps));
            Step();
        }
    }

    public static void Drag(string name, Vector2 byPixels, float seconds = 0.2f) => DragFrom(Reach(Sight.Find(name)), byPixels, seconds);

    public static void DragFrom(Vector2 point, Vector2 byPixels, float seconds = 0.2f)
    {
        PressAt(point);
        MoveTo(point + byPixels, seconds);
        Release();
    }

    /// <summary>Drags the handle of a slider or scroll bar to a fraction of its way.</summary>
    public static void Slide(string name, float fraction)
    {
        var control = Sight.Find(name).Require<RangeControl>();
        Reach(control.SceneObject);
        var handle = control.Handle!.ScreenArea;
        var way = control.Handle.SceneObject.Parent!.Require<WidgetRect>().ScreenArea.Size - (control is ScrollBar ? handle.Size : default);
        var direction = control.Direction switch
        {
            SlideDirection.Right => Vector2.UnitX,
            SlideDirection.Left => -Vector2.UnitX,
            SlideDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        DragFrom(handle.Center, direction * way * (fraction - control.Fraction));
    }

    /// <summary>Opens a drop-down and clicks the option with this text.</summary>
    public static void Pick(string name, string option)
    {
        Click(name);
        Click(option, within: $"{name} menu");
    }

    /// <summary>Turns the wheel with the mouse at a point; positive is away from the user.</summary>
    public static void TurnWheel(Vector2 point, float notches)
    {
        InputFeed.MouseMove(point);
        InputFeed.MouseWheel(notches);
        Step();
    }

    public static void Type(string text)
    {
        foreach (var character in text)
        {
            HoldKey(character, seconds: 0f);
        }
    }

    /// <summary>Clicks a text field, replaces its text and, unless it has several lines, presses enter.</summary>
    public static void Enter(string name, string text)
    {
        Click(name);
        Strike(Key.A, holding: Key.Control);
        Strike(Key.Backspace);
        Type(text);
        Strike(Widgets.Focused is TextField { Mode: TextMode.Multiline } ? Key.Tab : Key.Enter);
    }

    /// <summary>Holds the key that types this character.</summary>
    public static void HoldKey(char character, float seconds)
    {
        InputFeed.KeyDown(Keyboard.KeyOf(character));
        InputFeed.Text(character.ToString());
        Step(Math.Max(Maths.RoundToInt(seconds * Frames.Rate), 1));
        InputFeed.KeyUp(Keyboard.KeyOf(character));
        Step();
    }

    /// <summary>Strikes a key that types nothing.</summary>
    public static void Strike(Key key, Key holding = Key.None)
    {
        Key[] keys = holding == Key.None ? [key] : [holding, key];
        Array.ForEach(keys, InputFeed.KeyDown);
        Array.ForEach(keys, InputFeed.KeyUp);
        Step();
    }

    public static void ResizeWindow(int width, int height)
    {
        Display.Resize(width, height);
        Step(2);
    }

    /// <summary>A point at which the pointer gets to a widget, after scrolling it into sight.</summary>
    public static Vector2 Reach(SceneObject widget)
    {
        if (!Sight.IsShown(widget) || widget.Get<Control>() is { IsUsable: false })
        {
            throw new InvalidOperationException($"{widget.Path} is hidden or disabled.");
        }

        var rect = widget.Require<WidgetRect>();
        Widgets.Arrange();
        widget.Parent?.GetAbove<ScrollView>()?.Reveal(rect);
        Widgets.Arrange();
        var area = rect.ScreenArea;
        var screen = new Rect(Vector2.Zero, Display.Size);
        foreach (var point in Samples(area).Where(screen.Contains).OrderBy(point => Vector2.Distance(point, area.Center)))
        {
            if (GetsThrough(widget, Widgets.At(point)))
            {
                return point;
            }
        }

        throw new InvalidOperationException($"{widget.Path} is covered by {Widgets.At(area.Center)?.Path ?? "the edge of the screen"}.");
    }

    // A widget that takes no pointer itself, such as a lever worked by raw touches, only needs to have nothing on top.
    private static bool GetsThrough(SceneObject widget, SceneObject? hit) => widget.Get<Control>() is { } control
        ? hit?.GetAbove<Control>() == control
        : hit is null || hit.IsAtOrBelow(widget) || widget.IsAtOrBelow(hit);

    private static IEnumerable<Vector2> Samples(Rect area) =>
        from column in Enumerable.Range(0, SamplesPerSide)
        from row in Enumerable.Range(0, SamplesPerSide)
        select area.Min + area.Size * new Vector2(column + 0.5f, row + 0.5f) / SamplesPerSide;

    private static void Step(int frames = 1)
    {
        Frames.Step(frames);
        Isolated.Logged.ThrowIfExceptions();
    }
}

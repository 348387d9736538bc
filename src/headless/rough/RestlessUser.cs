/*
 * Act draws one habit from a list in which each stands as often as its weight, plays it through
 * simulated input, and returns a line on it once it is over. Habits that wait run the frames
 * themselves, so simulated time passes inside Act. Chance comes from the one seeded _random, so
 * the number and order of draws are part of what a seed means: one draw more changes what follows.
 * WorkControl and ClickInTurn choose from what ControlsInReach finds at that moment, while the
 * other habits mostly aim blindly.
 */
namespace Fairlead.Headless;

/// <summary>A user with no plan, who clicks, drags and types all over the screen. The same seed makes the same choices.</summary>
public sealed class RestlessUser
{
    private const string Characters = "njimkoasdfgwrelbh0?p +-";

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Tab, Key.Backspace, Key.Delete, Key.Left, Key.Up, Key.Down, Key.End];
    /// <summary>
    /// 1280 x 720 stands here twice, so it comes up in two draws of six.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows =
        [(320, 240), (640, 480), (1280, 720), (1280, 720), (700, 1000), (2560, 1080)];

    private static readonly string[] Entries =
        ["", " ", "0", "-1", "1e38", "99999999999", "NaN", "skipper@example.org", "../up", "<b>{0}", "Hafen Süd", new('w', 120)];

    private readonly Random _random;
    private readonly Func<string>[] _habits;

    public RestlessUser(int seed)
    {
        _random = new Random(seed);
        (int Weight, Func<string> Habit)[] habits =
        [
            (40, WorkControl), (12, ClickAnywhere), (14, DragAnywhere), (3, HoldAnywhere), (3, Pinch), (4, TurnWheel), (12, HoldKey),
            (3, StrikeKey), (6, LookOn), (1, ResizeWindow), (1, Minimise), (1, ChangeScene), (1, ChangeBoat),
            (2, OpenEditor), (6, AddToPlan), (2, RushAbout),
        ];
        // The weights add up to 111, so a plain draw gives WorkControl 40 times in 111 and
        // Minimise once.
        _habits = [.. habits.SelectMany(entry => Enumerable.Repeat(entry.Habit, entry.Weight))];
    }

    /// <summary>The controls that a click on their middle would reach, from back to front.</summary>
    public static List<Control> ControlsInReach() =>
    [
        .. Sight.Shown.Select(widget => widget.Get<Control>()).OfType<Control>()
            .Where(control => control.IsUsable && Widgets.At(AreaOf(control).Center)?.GetAbove<Control>() == control),
    ];

    public static Rect AreaOf(Control control) => control.SceneObject.Require<WidgetRect>().ScreenArea;

    /// <summary>Does one thing, and says what it was.</summary>
    public string Act() => OneOf(_habits)();

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    /// <summary>
    /// NextSingle stays below 1, so the point lies between Min and Max. It takes two draws, x
    /// before y.
    /// </summary>
    private Vector2 PointIn(Rect area) => area.Min + area.Size * new Vector2(_random.NextSingle(), _random.NextSingle());

    private Vector2 AnyPoint() => PointIn(new Rect(Vector2.Zero, Display.Size));

    private string WorkControl()
    {
        // With nothing to click, time must still pass, or a caller that waits for the clock could
        // spin.
        if (ControlsInReach() is not { Count: > 0 } controls)
        {
            return LookOn();
        }

        var control = OneOf(controls);
        // Read before the click, which may close or move the control.
        var (path, area) = (control.SceneObject.Path, AreaOf(control));
        // A range takes its value from where it is hit, so it gets a random point. Others get the
        // centre, the point for which ControlsInReach checked that nothing covers them.
        User.ClickAt(control is RangeControl ? PointIn(area) : area.Center);
        if (Widgets.Focused is not TextField)
        {
            return $"click {path}";
        }

        var entry = OneOf(Entries);
        // Selects what the field holds and deletes it, so that the entry replaces the old text
        // instead of joining it.
        User.Strike(Key.A, holding: Key.Control);
        User.Strike(Key.Backspace);
        InputFeed.Text(entry);
        Frames.Step();
        User.Strike(Key.Enter);
        return $"enter \"{entry}\" in {path}";
    }

    private string ClickAnywhere()
    {
        // The upper bound is excluded, so this gives one or two clicks.
        var (point, clicks) = (AnyPoint(), _random.Next(1, 3));
        for (var i = 0; i < clicks; i++)
        {
            User.ClickAt(point);
        }

        return $"click {clicks} x at {point}";
    }

    private string DragAnywhere()
    {
        // The second point, measured from the screen's centre, gives a direction, and the factor
        // shortens it. On 1280 x 720, the point (960, 360) and the factor 0.5 give a drag by (160,
        // 0). A drag that starts near an edge may end outside the screen.
        var (from, by) = (AnyPoint(), (AnyPoint() - Display.Size / 2f) * _random.NextSingle());
        User.DragFrom(from, by, _random.NextSingle());
        return $"drag from {from} by {by}";
    }

    private string HoldAnywhere()
    {
        var point = AnyPoint();
        User.PressAt(point);
        Frames.Run(1.5f);
        User.Release();
        return $"hold at {point}";
    }

    private string Pinch()
    {
        // Both fingers go through each phase together, at new random points each time. Their ids
        // start at 1 because finger 0 is the left mouse button.
        foreach (var touch in new Action<long, Vector2>[] { InputFeed.FingerDown, InputFeed.FingerMove, InputFeed.FingerUp })
        {
            touch(1, AnyPoint());
            touch(2, AnyPoint());
            Frames.Step(3);
        }

        return "pinch";
    }

    private string TurnWheel()
    {
        // From -8 to 8, with 0 among them.
        var (point, notches) = (AnyPoint(), _random.Next(-8, 9));
        User.TurnWheel(point, notches);
        return $"scroll {notches} at {point}";
    }

    private string HoldKey()
    {
        var character = Characters[_random.Next(Characters.Length)];
        User.HoldKey(character, _random.NextSingle() * 2f);
        return $"hold '{character}'";
    }

    private string StrikeKey()
    {
        var key = OneOf(Keys);
        User.Strike(key);
        return $"strike {key}";
    }

    private string LookOn()
    {
        Frames.Run(_random.NextSingle() * 6f);
        return "look on";
    }

    private string ResizeWindow()
    {
        var (width, height) = OneOf(Windows);
        User.ResizeWindow(width, height);
        return $"resize to {width} x {height}";
    }

    private string Minimise()
    {
        // The frame after the press lets the game see it before the focus goes. No release is sent
        // here, so the game has to cope with a press that is cut off.
        InputFeed.MouseDown(AnyPoint());
        Frames.Step();
        InputFeed.LoseFocus();
        Loop.SetAppPaused(true);
        Frames.Run(1f);
        Loop.SetAppPaused(false);
        return "minimise in the middle of a press";
    }

    private string ChangeScene() => ClickInTurn("ButtonSettings", "TabScene", "UISceneSelector", "UISceneStart");

    /// <summary>
    /// Each "Showroom" is a draw of its own among the controls below that name, so the same one may
    /// be clicked again.
    /// </summary>
    private string ChangeBoat() => ClickInTurn(
        "ButtonSettings", "TabBoat", "Showroom", "Showroom", "Showroom", "UIBoatSelect", "Options", "ButtonCloseSettings");

    private string OpenEditor() => ClickInTurn("ButtonSettings", "TabScene", "UISceneEdit", "UIUnlockEditor", "Toggle_Editor");

    /// <summary>
    /// The hold comes first, as the holes of the string are filled from left to right.
    /// </summary>
    private string AddToPlan() =>
        EditorController.IsOpen ? $"{HoldAnywhere()}, {ClickInTurn("ObjectTools", "ObjectTools")}" : WorkControl();

    private string RushAbout()
    {
        // Repeated letters are weights: 'i' comes up three times in five.
        var lever = OneOf("iiino".ToCharArray());
        User.HoldKey(lever, 3f);
        User.HoldKey(OneOf("asdfg".ToCharArray()), 0.5f);
        Frames.Run(8f);
        return $"rush about with '{lever}'";
    }

    // A way too long for chance to find often. Each step is any control at or below that name, and is left out if there is none.
    private string ClickInTurn(params string[] names)
    {
        var clicked = new List<string>();
        foreach (var name in names)
        {
            // Looked up anew for each name, because the click before may have brought the next
            // control into reach. The name must equal a whole part of the path: "TabBoat" matches
            // "Menu/TabBoat/Label" but not "Menu/TabBoats".
            if (ControlsInReach().FindAll(control => control.SceneObject.Path.Split('/').Contains(name)) is { Count: > 0 } controls)
            {
                var control = OneOf(controls);
                clicked.Add(control.SceneObject.Name);
                User.ClickAt(AreaOf(control).Center);
                Frames.Run(0.5f);
            }
        }

        return $"click in turn {string.Join(", ", clicked)}";
    }
}

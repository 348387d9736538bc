namespace Fairlead.Host;

/// <summary>Shows one of several options, and all of them in a menu when it is clicked.</summary>
public sealed class DropDown : Control
{
    private const float MenuGap = 4f;

    private List<string> _options = [];
    private int _value;

    [Transient]
    private SceneObject? _popup;

    /// <summary>Raised when the value changes, by a pick or from code.</summary>
    public Action<int>? Changed { get; set; }

    /// <summary>Replacing them announces nothing, even if the value has to move into the new range.</summary>
    public IReadOnlyList<string> Options
    {
        get => _options;
        set
        {
            Close();
            _options = [.. value];
        }
    }

    /// <summary>The chosen option's index, or -1 for none.</summary>
    public int Value
    {
        get => Constrain(_value);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
            {
                Changed?.Invoke(Value);
            }
        }
    }

    public Label? Caption { get; set; }

    /// <summary>The open menu: it holds one toggle with a label, which is copied for each option.</summary>
    public Template? Menu { get; set; }

    public bool IsOpen => _popup is not null;

    public void SetSilently(int value) => _value = Constrain(value);

    public void Close()
    {
        if (_popup.Exists())
        {
            _popup.Active = false;
            _popup.Destroy();
        }

        _popup = null;
    }

    private protected override void Operate(PointerAction action, PointerEvent pointer)
    {
        if (action == PointerAction.Click && Menu is not null && _options.Count > 0)
        {
            Open(Menu);
        }
    }

    private protected override void ShowState(float blend) => Caption?.Text = Value >= 0 && _options.Count > 0 ? _options[Value] : "";

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private int Constrain(int value) => Maths.Clamp(value, -1, Math.Max(_options.Count - 1, 0));

    // The menu gets a canvas of its own, in front of everything and clear of any clipping.
    private void Open(Template template)
    {
        Close();
        _popup = new SceneObject($"{SceneObject.Name} menu").With(new WidgetRect(), new WidgetCanvas { Order = int.MaxValue });
        _popup.AddChild("Outside").With(
            new WidgetRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, ExtraSize = Vector2.Zero },
            new Button { Clicked = Close });
        var menu = _popup.AddChild(template.Root.CopyAsDraft());
        var chosen = AddOptions(menu.GetBelow<Toggle>()!.SceneObject);
        var rect = menu.Require<WidgetRect>();
        var field = SceneObject.Require<WidgetRect>().ScreenArea;
        rect.Width = field.Width / WidgetCanvas.Scale;
        World.Add(_popup);
        PlaceBeside(rect, field);
        if (chosen is not null)
        {
            menu.GetBelow<ScrollView>()?.Reveal(chosen);
        }
    }

    private WidgetRect? AddOptions(SceneObject pattern)
    {
        WidgetRect? chosen = null;
        foreach (var (index, option) in _options.Index())
        {
            var item = pattern.Parent!.AddChild(pattern.CopyAsDraft());
            item.Name = option;
            item.GetBelow<Label>()!.Text = option;
            item.Require<Toggle>().SetSilently(index == Value);
            item.Require<Toggle>().Changed = _ => Pick(index);
            chosen = index == Value ? item.Require<WidgetRect>() : chosen;
        }

        pattern.Active = false;
        return chosen;
    }

    private static void PlaceBeside(WidgetRect menu, Rect field)
    {
        var gap = MenuGap * WidgetCanvas.Scale;
        var fitsBelow = field.Y - gap >= menu.ScreenArea.Height;
        menu.Pivot = fitsBelow ? Align.Top : Align.Bottom;
        menu.SceneObject.Position = new Vector3(field.Center.X, fitsBelow ? field.Y - gap : field.Max.Y + gap, 0f);
        Widgets.Arrange();
    }

    private void Pick(int index)
    {
        Close();
        Value = index;
    }
}

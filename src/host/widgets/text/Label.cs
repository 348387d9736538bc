namespace Fairlead.Host;

/// <summary>
/// Shows a text, which may carry the tags b, color, size, link and br.
/// What does not fit is shrunk, then ends in an ellipsis.
/// </summary>
public sealed class Label : Visual, IMeasured
{
    private const float ShadowDrop = 1f;

    private static readonly List<TextLine> MeasuredLines = [];

    [Transient]
    private readonly RichText _rich = new();

    [Transient]
    private readonly TextRuns _runs = new();

    [Transient]
    private readonly TextLayout _layout;

    [Transient]
    private bool _isRead;

    [Transient]
    private bool _areRunsBuilt;

    [Transient]
    private float _naturalWidth;

    [Transient]
    private (float Width, float Height)? _measured;

    [Transient]
    private Vector2? _box;

    public Label() => _layout = new TextLayout(_rich.Letters);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 13f;

    /// <summary>The size down to which the text shrinks to fit; 0 for not at all.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    public bool IsBold { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in its rectangle; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Align.Left;

    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Lets the text reach beyond its rectangle instead of being cut short.</summary>
    public bool Overflows { get; set => Change(ref field, value); }

    /// <summary>Off for text that a user wrote, whose angle brackets mean nothing.</summary>
    public bool HasTags { get; set => Change(ref field, value); } = true;

    /// <summary>Gives all digits one width, so that a changing number stands still.</summary>
    public bool HasEvenDigits { get; set => Change(ref field, value); }

    public Color? LinkColor { get; set; }

    /// <summary>Sets text off from a bright view behind it.</summary>
    public Color ShadowColor { get; set; }

    /// <summary>The text without its tags.</summary>
    public string PlainText => string.Concat(Read().Letters.Select(letter => letter.Character));

    /// <summary>The link targets in the order of the text.</summary>
    public IReadOnlyList<string> Links => Read().Links;

    public bool IsCut => Layout.IsCut;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => FontSize * Layout.Scale;

    /// <summary>The part of the screen that the lines cover.</summary>
    public Rect TextScreenArea
    {
        get
        {
            var (size, area) = (LineBreaker.Extent(Layout.Lines) * Layout.Scale, Rect.Area);
            size = Overflows ? size : Vector2.Min(size, area.Size);
            return Rect.ToScreen(new Rect(area.Min + (area.Size - size) * Alignment, size));
        }
    }

    internal TextLayout Layout => LayoutIn(Rect.SettledArea.Size);

    /// <summary>The index into <see cref="Links"/> of the link at a screen point, or -1.</summary>
    public int LinkAt(Vector2 screenPoint) => Locate(screenPoint).Letter is var letter and >= 0 ? _rich.Letters[letter].Style.Link : -1;

    float IMeasured.MeasureWidth()
    {
        Read();
        return _naturalWidth;
    }

    float IMeasured.MeasureHeight(float width)
    {
        if (_measured?.Width != width)
        {
            _measured = (width, Measure(Read(), Wraps ? width : float.PositiveInfinity).Y);
        }

        return _measured.Value.Height;
    }

    internal (int Gap, int Letter) Locate(Vector2 screenPoint)
    {
        var (point, area) = (Rect.ToLocal(screenPoint), Rect.SettledArea);
        return Layout.Locate(new Vector2(point.X - area.X, area.Max.Y - point.Y) / Layout.Scale);
    }

    internal override void Paint(in PaintArea area)
    {
        var layout = Layout;
        if (!_areRunsBuilt)
        {
            _runs.Build(layout);
            _areRunsBuilt = true;
        }

        var color = Color * Tint;
        area.Canvas.Translate(area.Bounds.Left, area.Bounds.Top);
        area.Canvas.Scale(layout.Scale);
        if (ShadowColor.A > 0f)
        {
            area.Canvas.Translate(0f, ShadowDrop);
            _runs.Draw(area, ShadowColor.WithAlpha(ShadowColor.A * color.A), null, ignoreStyles: true);
            area.Canvas.Translate(0f, -ShadowDrop);
        }

        _runs.Draw(area, color, LinkColor, ignoreStyles: false);
    }

    protected override void OnDestroy() => _runs.Clear();

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            (setting, _isRead, _measured, _box) = (value, false, null, null);
        }
    }

    private RichText Read()
    {
        if (!_isRead)
        {
            _rich.IsOnDark = Color.G > 0.5f;
            _rich.Read(Text, new TextStyle(FontSize, IsBold), HasTags, HasEvenDigits);
            (_isRead, _naturalWidth) = (true, Measure(_rich, float.PositiveInfinity).X);
        }

        return _rich;
    }

    private Vector2 Measure(RichText text, float width)
    {
        LineBreaker.Break(text.Letters, width, FontSize, MeasuredLines);
        return LineBreaker.Extent(MeasuredLines);
    }

    private TextLayout LayoutIn(Vector2 box)
    {
        if (_box != box)
        {
            Read();
            _layout.Set(this, box);
            (_box, _areRunsBuilt) = (box, false);
        }

        return _layout;
    }
}

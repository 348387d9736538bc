using System.Globalization;

namespace Fairlead.Host;

/// <summary>
/// A text turned into styled letters. It knows the tags b, br, color (=#RRGGBB, with or without alpha, or a name), size (=12, =80%)
/// and link (="target"). Anything else in angle brackets is shown as it stands.
/// </summary>
internal sealed class RichText
{
    private readonly Stack<(string Tag, TextStyle Before)> _open = new();
    private TextStyle _base;
    private TextStyle _style;

    public List<Letter> Letters { get; } = [];

    public List<string> Links { get; } = [];

    /// <summary>Pure blue cannot be read on a dark panel, so "blue" is a light one there.</summary>
    public bool IsOnDark { get; set; }

    public void Read(string text, TextStyle style, bool hasTags, bool evenDigits)
    {
        Letters.Clear();
        Links.Clear();
        _open.Clear();
        _base = _style = style;
        for (var i = 0; i < text.Length; i++)
        {
            if (hasTags && text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && Apply(text.AsSpan((i + 1)..end)))
            {
                i = end;
            }
            else
            {
                Letters.Add(Letter.Of(text[i], _style, evenDigits));
            }
        }
    }

    private Color? ParseColor(ReadOnlySpan<char> value)
    {
        if (value is ['#', .. var digits] && uint.TryParse(digits, NumberStyles.HexNumber, null, out var number))
        {
            return digits.Length == 8 ? Color.Hex(number >> 8, (number & 0xFF) / 255f) : Color.Hex(number);
        }

        var named = System.Drawing.Color.FromName(value is "blue" && IsOnDark ? "LightSkyBlue" : value.ToString());
        return named.IsKnownColor ? Color.Hex((uint)named.ToArgb()) : null;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        var equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        return (equals < 0 ? tag : tag[..equals]) switch
        {
            "b" => Open("b", _style with { IsBold = true }),
            "color" => Open("color", _style with { Color = ParseColor(value) ?? _style.Color }),
            "size" => Open("size", _style with { Size = ParseSize(value) }),
            "link" => OpenLink(value),
            "br" => BreakLine(),
            "/b" or "/color" or "/size" or "/link" => Close(tag[1..]),
            _ => false,
        };
    }

    private float ParseSize(ReadOnlySpan<char> value)
    {
        var isNumber = float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) && float.IsFinite(number);
        return !isNumber || number <= 0f ? _style.Size : value.EndsWith('%') ? _base.Size * number / 100f : number;
    }

    private bool BreakLine()
    {
        Letters.Add(Letter.Of('\n', _style));
        return true;
    }

    private bool OpenLink(ReadOnlySpan<char> target)
    {
        Links.Add(target.ToString());
        return Open("link", _style with { Link = Links.Count - 1 });
    }

    private bool Open(string tag, TextStyle style)
    {
        _open.Push((tag, _style));
        _style = style;
        return true;
    }

    // Tags that were opened later and left open end with it.
    private bool Close(ReadOnlySpan<char> tag)
    {
        while (_open.TryPop(out var opened))
        {
            _style = opened.Before;
            if (tag.SequenceEqual(opened.Tag))
            {
                break;
            }
        }

        return true;
    }
}

/*
 * Builds the template objects for the cells of the wind maps, one kind for the chart and one for
 * the world. Both start in NewCell, which attaches a WindPixel with the caller's settings, and
 * then gain a Display child that holds the views and the component that refers to them. Their
 * pictures are painted in code when the template is built.
 */
using SkiaSharp;

namespace Fairlead.Content;

/// <summary>The cells of the wind maps: arrows for the chart, and numbered discs over the water.</summary>
internal static class WindCells
{
    private const int Pixels = 64;
    private const int ArrowPictures = 9;
    private const int CalmPicture = 2;

    /// <summary>Blue in a calm; green, yellow and red follow at ten knots each.</summary>
    private const float CalmHue = 0.6f;

    public static SceneObject OnChart(WindPixelSettings settings)
    {
        var cell = NewCell(settings, Layer.Chart);
        var display = cell.AddChild("Display");
        var arrow = new SpriteView
        {
            Size = new Vector2(30f),
            Material = new Material { Unlit = true, Fogged = false, OnTop = true, Blend = Blend.Transparent, Order = 20 },
        };
        display.AddChild("Arrow").With(arrow).LocalEuler = new Vector3(90f, 0f, 0f);
        // Pictures 0 to 2 have no feathers, 3 has one and 8 has six.
        display.Add(new WindPixelDisplay_Chart
        {
            Sprite = arrow,
            CalmHsv = new Vector3(CalmHue, 0.8f, 0.7f),
            Sprites = [.. Enumerable.Range(0, ArrowPictures).Select(index => Arrow(feathers: Math.Max(index - CalmPicture, 0)))],
        });
        return cell;
    }

    public static SceneObject InWorld(WindPixelSettings settings)
    {
        var cell = NewCell(settings, Layer.Default);
        var display = cell.AddChild("Display");
        display.LocalPosition = Vector3.Up * 4f;
        var disc =
            Texture.Paint(Pixels, Pixels, canvas => canvas.DrawCircle(Pixels / 2f, Pixels / 2f, Pixels / 2f - 2f, Color.White.AsFill()));
        // The initialiser runs first, so sprite and label are on the object before the component
        // that refers to them. The label's order of 2 draws it over the disc's 1.
        display.Add(new WindPixelDisplay_World
        {
            CalmHsv = new Vector3(CalmHue, 0.85f, 0.6f),
            Sprite = display.Add(
                new SpriteView { Texture = disc, Size = new Vector2(4.4f), FacesEye = true, Material = Overlay(order: 1) }),
            Label = display.Add(new TextView { LineHeight = 2.9f, FacesEye = true, Material = Overlay(order: 2) }),
        });
        return cell;
    }

    private static SceneObject NewCell(WindPixelSettings settings, int layer) =>
        new SceneObject("WindPixel") { Layer = layer }.With(new WindPixel { cfg = settings, LayersToRespect = Layers.Mask(Layer.Land) });

    private static Material Overlay(int order) => new() { Unlit = true, Fogged = false, Blend = Blend.Transparent, Order = order };

    /// <summary>Points up, and is longer for each feather on its tail.</summary>
    private static Texture Arrow(int feathers) => Texture.Paint(Pixels, Pixels, canvas =>
    {
        // Half the arrow's length is 14 without feathers and 29 with six, which with the pen's
        // width still fits the 32 pixels from centre to edge.
        var (pen, half) = (Color.White.WithAlpha(0.8f).AsLine(4f), 14f + 2.5f * feathers);
        var barbs = Enumerable.Range(0, feathers).Select(index => FormattableString.Invariant($"M0 {half - 7f * index - 4f} l12 4"));
        // Formatted invariantly, because a decimal comma would change the meaning of the path
        // data. Y runs downwards, so the tail is at +half and the tip at -half.
        using var path =
            SKPath.ParseSvgPathData(FormattableString.Invariant($"M0 {half} V{-half} m-8 10 l8 -10 l8 10 {string.Join(' ', barbs)}"));
        canvas.Translate(Pixels / 2f, Pixels / 2f);
        canvas.DrawPath(path, pen);
    });
}

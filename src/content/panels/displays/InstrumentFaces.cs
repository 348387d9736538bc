/*
 * Paints around the canvas origin in fixed units, with a dial of radius 41, and takes no account
 * of the bounds. Faces and needles are separate pictures: the needles are drawn pointing straight
 * up, so turning one by an angle points it at the mark that Polar placed there. The engine and
 * temperature scales take their angles from InstrumentController's constants, so a change there
 * moves the marks as well.
 */
using SkiaSharp;
using static Fairlead.Host.Sketching;

namespace Fairlead.Content;

/// <summary>Paints the instruments' dials and needles. Angles run clockwise from straight up.</summary>
internal static class InstrumentFaces
{
    private const float RimRadius = 41f;
    private const float ScaleRadius = 36.5f;
    private const float NumeralRadius = 25f;
    private const int TopThousands = 4;

    private static readonly Color Face = Color.Hex(0x080E15);
    private static readonly Color Needle = Color.Hex(0xFF8A3D);
    private static readonly Color Red = Color.Hex(0xE8453F);

    public static void Wind(SKCanvas canvas, SKRect bounds)
    {
        Dial(canvas);
        Arc(canvas, -60f, -20f, ScaleRadius - 2f, Red.AsLine(4f));
        Arc(canvas, 20f, 60f, ScaleRadius - 2f, Theme.Starboard.AsLine(4f));
        for (var degrees = 0; degrees < 360; degrees += 10)
        {
            Tick(canvas, degrees, isMajor: degrees % 30 == 0);
        }

        // Negative angles are the port side. The sign is dropped in the text, so both sides read
        // 30, 90 and 150.
        foreach (var degrees in (int[])[-150, -90, -30, 30, 90, 150])
        {
            canvas.DrawCentredText($"{Math.Abs(degrees)}", Polar(degrees, NumeralRadius), 6.5f, Theme.MutedText);
        }

        using var bow = SKPath.ParseSvgPathData("M-8 -10 Q-6 -19 0 -24 Q6 -19 8 -10");
        canvas.DrawPath(bow, Theme.MutedText.AsLine(1f));
    }

    public static void WindPointer(SKCanvas canvas, SKRect bounds)
    {
        SKPoint[] arrow = [new(0f, -38.5f), new(4.5f, -21f), new(0f, -24f), new(-4.5f, -21f)];
        // Drawn under the fill, this leaves a dark edge one unit wide that sets the arrow off from
        // the coloured arcs.
        canvas.DrawPolygon(arrow, Face.AsLine(2f));
        canvas.DrawPolygon(arrow, Needle.AsFill());
    }

    public static void OneEngine(SKCanvas canvas, SKRect bounds)
    {
        Dial(canvas);
        RpmScale(canvas, -InstrumentController.RpmRestDegrees, InstrumentController.RpmSweepDegrees, numeralStep: 1);
        canvas.DrawCentredText("RPM", new SKPoint(22f, 1f), 7f, Theme.MutedText);
        canvas.DrawCentredText("×1000", new SKPoint(22f, 8f), 6f, Theme.MutedText);
    }

    public static void TwoEngines(SKCanvas canvas, SKRect bounds)
    {
        Dial(canvas);
        // Each engine gets half the sweep. The second scale mirrors the first, as it starts from
        // the opposite rest angle and has a negative sweep, and with less room the numerals go up
        // in twos.
        RpmScale(canvas, -InstrumentController.RpmRestDegrees, InstrumentController.RpmSweepDegrees / 2f, numeralStep: 2);
        RpmScale(canvas, InstrumentController.RpmRestDegrees, -InstrumentController.RpmSweepDegrees / 2f, numeralStep: 2);
        canvas.DrawCentredText("RPM", new SKPoint(0f, -31f), 7f, Theme.MutedText);
    }

    public static void RpmNeedle(SKCanvas canvas, SKRect bounds)
    {
        // The needle's tail reaches 6 past the pivot. The hub of radius 4 is painted over it and
        // leaves the last 2 showing.
        canvas.DrawPolygon([new(-0.6f, -34f), new(0.6f, -34f), new(1.7f, 6f), new(-1.7f, 6f)], Needle.AsFill());
        canvas.DrawCircle(0f, 0f, 4f, Color.Hex(0x39434E).AsFill());
        canvas.DrawCircle(0f, 0f, 4f, Theme.MutedText.AsLine(0.6f));
    }

    public static void Temperature(SKCanvas canvas, SKRect bounds)
    {
        // The scale is centred on straight up. The coloured stretches from 0.6 of Half outwards
        // are each a fifth of the full sweep, cold on the left and hot on the right.
        const float Half = InstrumentController.TemperatureSweepDegrees / 2f;
        const float Radius = 17f;
        Arc(canvas, -Half, Half, Radius, Theme.Text.AsLine(1.6f));
        Arc(canvas, -Half, -0.6f * Half, Radius, Theme.BrightAccent.AsLine(2.2f));
        Arc(canvas, 0.6f * Half, Half, Radius, Red.AsLine(2.2f));
        canvas.DrawIcon(Icons.Thermometer, new SKPoint(13f, -5f), 9f, Theme.MutedText);
    }

    public static void TemperatureNeedle(SKCanvas canvas, SKRect bounds)
    {
        canvas.DrawLine(0f, 0f, 0f, -15f, Needle.AsLine(1.3f));
        canvas.DrawCircle(0f, 0f, 2f, Theme.MutedText.AsFill());
    }

    private static void Dial(SKCanvas canvas)
    {
        // These colours carry their alpha in the first byte, unlike those given to Color.Hex here,
        // so the FF is needed to make the rim opaque.
        SKColor[] steel = [new(0xFFE6ECF1), new(0xFF66727E), new(0xFFA9B4BE)];
        using var sheen = SKShader.CreateLinearGradient(Polar(-30f, RimRadius), Polar(150f, RimRadius), steel, SKShaderTileMode.Clamp);
        var rim = Color.White.AsFill();
        rim.Shader = sheen;
        canvas.DrawCircle(0f, 0f, RimRadius, rim);
        canvas.DrawCircle(0f, 0f, RimRadius - 2.2f, Face.AsFill());
    }

    /// <summary>
    /// Draws a scale from 0 to 4 thousand that starts at the angle rest and ends at rest + sweep. A
    /// negative sweep runs it anticlockwise.
    /// </summary>
    private static void RpmScale(SKCanvas canvas, float rest, float sweep, int numeralStep)
    {
        // The red stretch is the last eighth, from 3500 to 4000 rpm.
        Arc(canvas, rest + 0.875f * sweep, rest + sweep, ScaleRadius - 2f, Red.AsLine(4f));
        // A step of 1 gives 4 ticks per thousand, 17 in all and 250 rpm apart; a step of 2 gives
        // 9, 500 apart. The step must not exceed 4, since the whole-number division would then
        // give 0 and the remainder below would throw.
        var ticksPerThousand = 4 / numeralStep;
        for (var tick = 0; tick <= TopThousands * ticksPerThousand; tick++)
        {
            Tick(canvas, rest + sweep * tick / (TopThousands * ticksPerThousand), isMajor: tick % ticksPerThousand == 0);
        }

        for (var thousands = 0; thousands <= TopThousands; thousands += numeralStep)
        {
            canvas.DrawCentredText($"{thousands}", Polar(rest + sweep * thousands / TopThousands, NumeralRadius), 8.5f, Theme.Text);
        }
    }

    private static void Tick(SKCanvas canvas, float degrees, bool isMajor) => canvas.DrawLine(
        Polar(degrees, ScaleRadius), Polar(degrees, ScaleRadius - (isMajor ? 5f : 2.5f)), Theme.Text.AsLine(isMajor ? 1.2f : 0.6f));

    private static void Arc(SKCanvas canvas, float from, float to, float radius, SKPaint line)
    {
        line.StrokeCap = SKStrokeCap.Butt;
        // Skia counts angles from three o'clock, hence the 90 degrees taken off: an arc from -60
        // to -20 is drawn from -150 with a sweep of 40.
        canvas.DrawArc(new SKRect(-radius, -radius, radius, radius), from - 90f, to - from, false, line);
        line.StrokeCap = SKStrokeCap.Round;
    }
}

/*
 * Checks that each ink stays readable on every surface and button face it is paired with, by the
 * ratio of their luminances. Translucent colours are first laid over what lies behind them with
 * Over, because luminance has meaning only for the opaque result.
 */
namespace Fairlead.Tests;

public class ThemeTests
{
    [Fact]
    public void TextIsReadableOnEverySurfaceEvenInFrontOfAWhiteCloud()
    {
        // White is the brightest thing a see-through panel can cover, so it leaves light inks the
        // least contrast.
        var panel = Over(Color.White, Theme.Panel);
        Color[] surfaces = [panel, Theme.Sheet, Over(Theme.Sheet, Theme.Raised)];
        Color[] inks = [Theme.Text, Theme.MutedText, Theme.BrightAccent, Theme.Port, Theme.Starboard, Theme.Warning];
        var faces = Enum.GetValues<ButtonStyle>().Select(Theme.ColorsOf)
            .SelectMany(colors => new[] { colors.Normal, colors.Hover, colors.Pressed });
        var pairs = surfaces.SelectMany(surface => inks.Select(ink => (ink, surface)))
            .Concat(faces.Select(face => (Theme.Text, Over(panel, face))));
        // The ink is on top of the fraction, so it must be the lighter of the two: black on white
        // would give 0.05 / 1.05 and fail.
        Assert.All(pairs, pair => Assert.InRange((Luminance(pair.Item1) + 0.05f) / (Luminance(pair.Item2) + 0.05f), 4.5f, 21f));
    }

    private static Color Over(Color back, Color front) => Color.Lerp(back, front.WithAlpha(1f), front.A);

    private static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}

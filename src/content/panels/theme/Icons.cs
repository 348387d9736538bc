/*
 * Holds the general pictograms as SVG path text about the centre 12, 12, and the helpers that
 * write such text for both halves of the class. The icons are made once, by initialisers that join
 * literal paths with pieces from the helpers. Circle and Box write closed shapes from plain
 * numbers, while Cog, Rays and Repeated place points by angle and get their coordinates from
 * Around. The pieces are joined without a separator, so each has to begin with its own M. An
 * optional second path holds dots and other parts kept apart from the outline.
 */
namespace Fairlead.Content;

/// <summary>The pictograms, all in one weight of line. Those of boats and the sea are in a file of their own.</summary>
public static partial class Icons
{
    public static IconShape Close { get; } = new("M6 6 18 18M18 6 6 18");
    public static IconShape Check { get; } = new("M4.5 12.5 9.5 17.5 19.5 6.5");
    public static IconShape Plus { get; } = new("M12 5V19M5 12H19");
    public static IconShape Minus { get; } = new("M5 12H19");
    public static IconShape Menu { get; } = new("M4 6.5H20M4 12H20M4 17.5H20");
    /// <summary>
    /// The first path is empty because the three dots are all there is, and dots belong in the
    /// second.
    /// </summary>
    public static IconShape More { get; } = new("", Circle(5, 12, 1.7) + Circle(12, 12, 1.7) + Circle(19, 12, 1.7));
    public static IconShape ChevronLeft { get; } = new("M15 5 8 12 15 19");
    public static IconShape ChevronRight { get; } = new("M9 5 16 12 9 19");
    public static IconShape ChevronUp { get; } = new("M5 15 12 8 19 15");
    public static IconShape ChevronDown { get; } = new("M5 9 12 16 19 9");
    public static IconShape ArrowLeft { get; } = new("M20 12H4M10.5 5.5 4 12 10.5 18.5");
    public static IconShape ArrowRight { get; } = new("M4 12H20M13.5 5.5 20 12 13.5 18.5");
    public static IconShape ArrowUp { get; } = new("M12 20V4M5.5 10.5 12 4 18.5 10.5");
    public static IconShape ArrowDown { get; } = new("M12 4V20M5.5 13.5 12 20 18.5 13.5");
    public static IconShape Swap { get; } = new("M4 8H20M16 4 20 8 16 12M20 16H4M8 12 4 16 8 20");
    /// <summary>
    /// The same triangle is given as outline and as second path, so the two must be changed
    /// together.
    /// </summary>
    public static IconShape Play { get; } = new("M7.5 5 19 12 7.5 19Z", "M7.5 5 19 12 7.5 19Z");
    public static IconShape Pause { get; } = new("", Box(6, 4.5, 4, 15, 1) + Box(14, 4.5, 4, 15, 1));
    public static IconShape Stop { get; } = new("", Box(5.5, 5.5, 13, 13, 2));
    public static IconShape Restart { get; } = new("M4.3 14A8 8 0 1 0 5.6 7.2L4 9M4 4V9H9");
    public static IconShape Undo { get; } = new("M8.5 4.5 4 9 8.5 13.5M4 9H14.5A5.25 5.25 0 0 1 14.5 19.5H10");
    /// <summary>
    /// This is Restart mirrored: each x becomes 24 - x, so 4.3 turns into 19.7, and the sweep flag
    /// of the arc goes from 0 to 1.
    /// </summary>
    public static IconShape Rotate { get; } = new("M19.7 14A8 8 0 1 1 18.4 7.2L20 9M20 4V9H15");
    public static IconShape Power { get; } = new("M12 3V11.5M7 6.3A8 8 0 1 0 17 6.3");
    public static IconShape Exit { get; } = new("M10 4H6Q4 4 4 6V18Q4 20 6 20H10M10 12H21M16.5 7.5 21 12 16.5 16.5");
    /// <summary>
    /// The teeth reach from 7.2 to 9.6, and the circle of radius 3 is the hole for the axle.
    /// </summary>
    public static IconShape Settings { get; } = new(Cog(teeth: 8, inner: 7.2f, outer: 9.6f) + Circle(12, 12, 3));
    /// <summary>
    /// The lines stop where the knobs begin. The upper knob at 15 with radius 2.5 covers 12.5 to
    /// 17.5, and the lower one at 9 covers 6.5 to 11.5. If a knob moves, the ends of its line must
    /// move too.
    /// </summary>
    public static IconShape Sliders { get; } =
        new("M4 7H12.5M17.5 7H20M4 17H6.5M11.5 17H20" + Circle(15, 7, 2.5) + Circle(9, 17, 2.5));
    public static IconShape Help { get; } = new(Ring + "M9.3 9.6A2.8 2.8 0 1 1 13.3 12Q12 12.6 12 13.8", Circle(12, 16.9, 1.1));
    public static IconShape Info { get; } = new(Ring + "M12 11.2V16.5", Circle(12, 7.8, 1.15));
    public static IconShape Warning { get; } = new("M12 3.5 21.5 20H2.5ZM12 9.8V14", Circle(12, 16.9, 1.05));
    public static IconShape Clock { get; } = new(Ring + "M12 7V12L15.5 14");
    public static IconShape Globe { get; } = new(Ring + "M3 12H21M12 3C6.7 8 6.7 16 12 21C17.3 16 17.3 8 12 3");
    public static IconShape Target { get; } = new(Circle(12, 12, 7) + "M12 2V5M12 19V22M2 12H5M19 12H22", Circle(12, 12, 2.3));
    public static IconShape Search { get; } = new(Lens);
    /// <summary>
    /// The plus is centred on the lens at 10.5, not on the icon at 12, and reaches 2.7 units each
    /// way. ZoomOut uses the same bar.
    /// </summary>
    public static IconShape ZoomIn { get; } = new(Lens + "M7.8 10.5H13.2M10.5 7.8V13.2");
    public static IconShape ZoomOut { get; } = new(Lens + "M7.8 10.5H13.2");
    public static IconShape Expand { get; } = new("M14 4H20V10M20 4 14 10M10 20H4V14M4 20 10 14");
    /// <summary>
    /// The diagonals are those of Expand. Only the corners change ends, from the outer points 20 4
    /// and 4 20 to the inner ones 14 10 and 10 14.
    /// </summary>
    public static IconShape Shrink { get; } = new("M20 10H14V4M20 4 14 10M4 14H10V20M4 20 10 14");
    public static IconShape Move { get; } =
        new("M12 3V21M3 12H21M9.5 5.5 12 3 14.5 5.5M9.5 18.5 12 21 14.5 18.5M5.5 9.5 3 12 5.5 14.5M18.5 9.5 21 12 18.5 14.5");
    public static IconShape Resize { get; } = new("M19 7 7 19M19 13.5 13.5 19");
    public static IconShape Lock { get; } = new(Box(5, 10.5, 14, 10, 2) + "M8 10.5V7.5A4 4 0 0 1 16 7.5V10.5M12 14.5V16.5");
    /// <summary>
    /// The body and keyhole are those of Lock. The shackle ends in the air at 15.7 6 instead of
    /// coming down to the body at 16 10.5.
    /// </summary>
    public static IconShape Unlock { get; } = new(Box(5, 10.5, 14, 10, 2) + "M8 10.5V7.5A4 4 0 0 1 15.7 6M12 14.5V16.5");
    public static IconShape Eye { get; } = new("M2.5 12C7 3.5 17 3.5 21.5 12C17 20.5 7 20.5 2.5 12Z" + Circle(12, 12, 2.8));
    public static IconShape Camera { get; } =
        new("M5 7.5H7.5L9 5H15L16.5 7.5H19Q21 7.5 21 9.5V17.5Q21 19.5 19 19.5H5Q3 19.5 3 17.5V9.5Q3 7.5 5 7.5Z" + Circle(12, 13, 3.3));
    public static IconShape Drone { get; } = new(
        Circle(6, 6, 3) + Circle(18, 6, 3) + Circle(6, 18, 3) + Circle(18, 18, 3) + "M6 6 18 18M18 6 6 18", Box(9.3, 9.3, 5.4, 5.4, 1.6));
    public static IconShape Picture { get; } = new(Box(3, 4.5, 18, 15, 2) + "M3.5 17 9 11.5 14 16.5 16.5 14 20.5 18", Circle(16, 9, 1.5));
    public static IconShape User { get; } = new(Circle(12, 8, 4) + "M4.5 20.5C5 13.5 19 13.5 19.5 20.5");
    public static IconShape Mail { get; } = new(Box(3, 5.5, 18, 13, 2) + "M3.5 7.5 12 13.5 20.5 7.5");
    public static IconShape Message { get; } =
        new("M6 4.5H18Q20.5 4.5 20.5 7V14Q20.5 16.5 18 16.5H11.5L7 20.5V16.5H6Q3.5 16.5 3.5 14V7Q3.5 4.5 6 4.5Z");
    public static IconShape Share { get; } =
        new(Circle(6, 12, 2.5) + Circle(18, 5.5, 2.5) + Circle(18, 18.5, 2.5) + "M8.3 10.8 15.7 6.7M8.3 13.2 15.7 17.3");
    public static IconShape Link { get; } =
        new("M9.5 14.5 14.5 9.5M11 7 12.8 5.2A4.2 4.2 0 0 1 18.8 11.2L17 13M13 17 11.2 18.8A4.2 4.2 0 0 1 5.2 12.8L7 11");
    public static IconShape Download { get; } = new("M12 4V15M7.5 10.5 12 15 16.5 10.5" + Tray);
    public static IconShape Upload { get; } = new("M12 15V4M7.5 8.5 12 4 16.5 8.5" + Tray);
    public static IconShape Save { get; } =
        new("M6 4H16.5L20 7.5V18Q20 20 18 20H6Q4 20 4 18V6Q4 4 6 4ZM8 4V8.5H14.5V4M7.5 20V13.5H16.5V20");
    public static IconShape Copy { get; } =
        new(Box(8.5, 8.5, 12, 12, 2) + "M15.5 5.5Q15.5 3.5 13.5 3.5H5.5Q3.5 3.5 3.5 5.5V13.5Q3.5 15.5 5.5 15.5");
    public static IconShape Edit { get; } = new("M4 20 5 15.5 16 4.5Q17 3.5 18 4.5L19.5 6Q20.5 7 19.5 8L8.5 19ZM14 6.5 17.5 10");
    public static IconShape Trash { get; } = new("M4 6.5H20M9 6.5V4H15V6.5M6 6.5 7 20.5H17L18 6.5M10.2 10.5V16.5M13.8 10.5V16.5");
    public static IconShape Folder { get; } = new("M5 5H9.5L11.5 7.5H19Q21 7.5 21 9.5V17Q21 19 19 19H5Q3 19 3 17V7Q3 5 5 5Z");
    /// <summary>
    /// Cells of 6.5 start at 4 and 13.5, so they end at 10.5 and 20, with 3 units between them and
    /// a margin of 4 around.
    /// </summary>
    public static IconShape Grid { get; } =
        new(Box(4, 4, 6.5, 6.5, 1.3) + Box(13.5, 4, 6.5, 6.5, 1.3) + Box(4, 13.5, 6.5, 6.5, 1.3) + Box(13.5, 13.5, 6.5, 6.5, 1.3));
    public static IconShape Layers { get; } = new("M12 4 21 9.5 12 15 3 9.5ZM3 14.5 12 20 21 14.5");
    public static IconShape Cube { get; } = new("M12 3 20 7.5V16.5L12 21 4 16.5V7.5ZM4 7.5 12 12 20 7.5M12 12V21");
    public static IconShape Pointer { get; } = new("M5.5 3.5 19 11.5 12.8 13.3 9.8 19.5Z");
    /// <summary>
    /// The four dots sit on the corners of the outline, so each corner is written twice and must be
    /// moved in both paths.
    /// </summary>
    public static IconShape Polygon { get; } =
        new("M6 6 18.5 8 16 18.5 5 16Z", Circle(6, 6, 2.3) + Circle(18.5, 8, 2.3) + Circle(16, 18.5, 2.3) + Circle(5, 16, 2.3));
    /// <summary>
    /// The keys are 3.6 apart from 6.6 to 17.4, which centres the row on 12.
    /// </summary>
    public static IconShape Keyboard { get; } =
        new(Box(2.5, 6, 19, 12, 2) + "M8 14.5H16",
            Circle(6.6, 10.2, 1) + Circle(10.2, 10.2, 1) + Circle(13.8, 10.2, 1) + Circle(17.4, 10.2, 1));
    public static IconShape Monitor { get; } = new(Box(3, 4.5, 18, 12, 2) + "M12 16.5V20M8 20H16");
    public static IconShape Wireless { get; } =
        new("M2.8 9.3A13.5 13.5 0 0 1 21.2 9.3M6 12.7A8.8 8.8 0 0 1 18 12.7M9.1 15.9A4.3 4.3 0 0 1 14.9 15.9", Circle(12, 19, 1.3));
    public static IconShape Sound { get; } = new("M3.5 9.5H7L12 5V19L7 14.5H3.5ZM15.3 9A4.2 4.2 0 0 1 15.3 15M18 6A8.3 8.3 0 0 1 18 18");
    public static IconShape Star { get; } = new("M12 3.2 14.8 9 21 9.8 16.5 14.2 17.6 20.4 12 17.4 6.4 20.4 7.5 14.2 3 9.8 9.2 9Z");
    public static IconShape Heart { get; } = new("M12 20C-3 10.5 6 0 12 7.5C18 0 27 10.5 12 20Z");
    public static IconShape Trophy { get; } =
        new("M7 4H17V9.5A5 5 0 0 1 7 9.5ZM7 6H3.5Q3.5 11.5 7.5 11.7M17 6H20.5Q20.5 11.5 16.5 11.7M12 14.5V20M8 20H16");
    public static IconShape Pin { get; } =
        new("M12 21.3C8 17 5.3 13.5 5.3 9.7A6.7 6.7 0 0 1 18.7 9.7C18.7 13.5 16 17 12 21.3Z" + Circle(12, 9.7, 2.3));

    /// <summary>
    /// Ring, Lens and Tray are worked out at each call and not stored. Static initialisers run in
    /// the order of the text, so stored values down here would still be null when the icons above
    /// are made, and joining null to a string drops the piece without an error.
    /// </summary>
    private static string Ring => Circle(12, 12, 9);

    /// <summary>
    /// The handle starts at 15.3, about 6.8 units from the lens centre, so it just clears the glass
    /// of radius 6.5.
    /// </summary>
    private static string Lens => Circle(10.5, 10.5, 6.5) + "M15.3 15.3 20.5 20.5";

    private static string Tray => "M4 15.5V18Q4 20 6 20H18Q20 20 20 18V15.5";

    /// <summary>
    /// Starts at the leftmost point and goes round in two half circles, as a single SVG arc that
    /// ends where it starts draws nothing. Circle(12, 12, 9) gives "M3 12a9 9 0 1 0 18 0a9 9 0 1 0
    /// -18 0Z". The invariant culture keeps the decimal point, since a decimal comma would split
    /// one number into two.
    /// </summary>
    private static string Circle(double x, double y, double radius) =>
        FormattableString.Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");

    private static string Box(double x, double y, double width, double height, double radius)
    {
        // Across and down are the straight parts that are left between the corners. The radius
        // must be at most half the shorter side, or they turn negative and the edges run
        // backwards.
        var (r, across, down) = (radius, width - 2 * radius, height - 2 * radius);
        // Goes clockwise from the top edge, just after the left corner, with a quadratic curve at
        // each corner. Box(3, 4.5, 18, 15, 2) starts with "M5 4.5h14q2 0 2 2v11" and comes back to
        // 5 4.5.
        return FormattableString.Invariant(
            $"M{x + r} {y}h{across}q{r} 0 {r} {r}v{down}q0 {r} {-r} {r}h{-across}q{-r} 0 {-r} {-r}v{-down}q0 {-r} {r} {-r}Z");
    }

    private static string Cog(int teeth, float inner, float outer)
    {
        // A pitch is one tooth with its gap. For 8 teeth it is 45 degrees, and the tooth at 0 has
        // its foot at -13.5 and 13.5 and its tip from -7.65 to 7.65. The next foot begins at 31.5,
        // which leaves a valley of 18 degrees. The share of 0.3 must stay below 0.5, or
        // neighbouring teeth would overlap.
        var pitch = 360f / teeth;
        var outline = Enumerable.Range(0, teeth).Select(tooth => tooth * pitch).Select(angle =>
            $"{Around(angle - 0.3f * pitch, inner)} {Around(angle - 0.17f * pitch, outer)} "
            + $"{Around(angle + 0.17f * pitch, outer)} {Around(angle + 0.3f * pitch, inner)}");
        // Only the first point follows the M. SVG reads the further pairs as lines, and Z closes
        // the last valley.
        return $"M{string.Join(' ', outline)}Z";
    }

    /// <summary>
    /// The first ray is at angle 0, and the others follow at equal distances. Each is a stroke of
    /// its own, from the inner to the outer radius.
    /// </summary>
    private static string Rays(int count, float inner, float outer) =>
        Repeated(count, angle => $"M{Around(angle, inner)} {Around(angle, outer)}");

    /// <summary>
    /// Calls the function with equally spaced angles from 0 up to, but without, 360: a count of 3
    /// gives 0, 120 and 240. A count of 0 gives an empty string, as the division is never reached.
    /// </summary>
    private static string Repeated(int count, Func<float, string> partAtAngle) =>
        string.Concat(Enumerable.Range(0, count).Select(index => partAtAngle(index * 360f / count)));

    private static string Around(float degrees, float radius)
    {
        // Polar measures from the origin, so 12 is added to reach the icon's centre. Two decimals
        // are kept, which also rounds away the tiny errors of sine and cosine: Around(90, 9) gives
        // "21 12".
        var point = Sketching.Polar(degrees, radius);
        return FormattableString.Invariant($"{12f + point.X:0.##} {12f + point.Y:0.##}");
    }
}

/*
 * Holds the pictograms of boats, harbour, sea and weather as SVG path text, drawn about the centre
 * 12, 12. Each property is made once, by its initialiser, from literal paths and from pieces that
 * helpers such as Circle, Box, Rays and Repeated write. Blade and Swell are the helpers that serve
 * this half of the class alone. Pieces are joined without a separator, so each must begin with its
 * own M. Where an icon has a second path, it holds parts such as hubs, needles and dots.
 */
namespace Fairlead.Content;

public static partial class Icons
{
    public static IconShape Anchor { get; } =
        new(Circle(12, 4.8, 2.1) + "M12 7V21M8.3 10H15.7M4 13.5C4.5 18.5 8.5 21 12 21S19.5 18.5 20 13.5"
            + "M2.6 15.6 4 13.3 6.5 14.6M21.4 15.6 20 13.3 17.5 14.6");
    /// <summary>
    /// The spokes start at 2.5, just inside the hub of 2.6, so that no gap shows. They cross the
    /// rim at 7 and end at 10.3, which leaves 3.3 units as handles.
    /// </summary>
    public static IconShape Wheel { get; } = new(Circle(12, 12, 7) + Rays(8, 2.5f, 10.3f), Circle(12, 12, 2.6));
    public static IconShape Compass { get; } = new(Ring, "M16.5 7.5 13.7 13.7 7.5 16.5 10.3 10.3Z");
    public static IconShape Heading { get; } = new("M12 3 19 20.5 12 16.5 5 20.5Z");
    public static IconShape Autopilot { get; } = new(Ring + "M8.3 16 12 7 15.7 16M9.6 13.3H14.4");
    public static IconShape Chart { get; } = new("M3 6.5 9 4 15 6.5 21 4V17.5L15 20 9 17.5 3 20ZM9 4V17.5M15 6.5V20");
    public static IconShape Route { get; } =
        new(Circle(5.5, 18.5, 2.2) + Circle(18.5, 5.5, 2.2) + "M8 18.5H15.5A3.25 3.25 0 0 0 15.5 12H8.5A3.25 3.25 0 0 1 8.5 5.5H16");
    public static IconShape Motorboat { get; } = new("M2.5 13.5 22 11.5Q20.5 16 17 18H3.5ZM6 13 7 7.5H13L17 11.8M10.5 7.5V12.5");
    public static IconShape Sailboat { get; } = new("M3.5 17.5H21L18 21H5.5ZM11 2.5V14.5H4.5ZM14 5Q19 9.5 19.5 14.5H14Z");
    public static IconShape Hull { get; } = new("M12 2.5C17 7 17.7 13 16.3 21.5H7.7C6.3 13 7 7 12 2.5ZM10 11.5Q12 10 14 11.5");
    public static IconShape Mainsail { get; } = new("M7 2.5V21.5M7 18H19.5Q17 8 7 3M7 13H14");
    public static IconShape Genoa { get; } = new("M18 2.5V21.5M18 3 4 19.5Q10 16.5 15 18Q14 10 18 3");
    /// <summary>
    /// Three blades at 0, 120 and 240 degrees meet at the centre under a hub of radius 2.4. The hub
    /// is written out because its arcs run clockwise, as the blades do, while those of Circle run
    /// the other way. Under the nonzero fill rule, opposite directions would cancel out and leave
    /// holes where hub and blades overlap.
    /// </summary>
    public static IconShape Propeller { get; } = new(
        "", Repeated(3, Blade) + "M9.6 12a2.4 2.4 0 1 1 4.8 0a2.4 2.4 0 1 1 -4.8 0Z");
    public static IconShape Engine { get; } =
        new("M8 5H15M11.5 5V8M5.5 10.5 8 8H15L17 10.5H18.5V9.5H21.5V17.5H18.5V16H17L15 19H9.5L7.5 16.5H5.5ZM2.5 10.5V16.5M2.5 13.5H5.5");
    public static IconShape Outboard { get; } =
        new("M7 3H15Q18 3 18 6V9.5H5V5Q5 3 7 3ZM9 9.5 10 18 13 21.5V9.5M13 17H18M18 14.5V19.5M5 9.5V13");
    public static IconShape Throttle { get; } = new("M4 20.5A8 7 0 0 1 20 20.5ZM12 17.5 15.2 7.5" + Circle(16, 5.2, 2.4));
    public static IconShape Rudder { get; } = new("M3 6H21M10 2.5V9M8 9H16.5Q17 17 14 21.5H9.5Q8 16 8 9Z");
    public static IconShape Thruster { get; } = new("M8.5 21V13Q8.5 7 12 3Q15.5 7 15.5 13V21M5 10 2.2 13 5 16M19 10 21.8 13 19 16");
    public static IconShape Cleat { get; } = new("M2.5 9Q12 7 21.5 9Q19.5 12 15 12L16 17.5H8L9 12Q4.5 12 2.5 9ZM4.5 17.5H19.5");
    public static IconShape Bollard { get; } =
        new(Box(5.5, 4, 13, 4.5, 2.2) + "M8.5 8.5V16Q8.5 19 6.5 20M15.5 8.5V16Q15.5 19 17.5 20M4 20H20M8.5 12.5 21.5 15");
    public static IconShape Rope { get; } = new("M2.5 19.5C10 19.5 17 14.5 17 9A5 5 0 0 0 7 9C7 14.5 14 19.5 21.5 19.5");
    public static IconShape CastOff { get; } =
        new("M2.5 18C6 18 7.5 16.5 9 14M21.5 6C18 6 16.5 7.5 15 10M10 9 8.5 6.5M13 7.2V4.5M14 15 15.5 17.5M11 16.8V19.5");
    public static IconShape Fender { get; } = new("M12 2V6M8 10A4 4 0 0 1 16 10V16.5A4 4 0 0 1 8 16.5ZM8 10.3H16M8 16.2H16M12 20.5V22");
    /// <summary>
    /// Four bands join the inner ring at 4 to the outer one at 9. The added 45 degrees put them on
    /// the diagonals, which Rays can't do as it starts at 0. The first runs from 14.83 9.17 to
    /// 18.36 5.64.
    /// </summary>
    public static IconShape Lifebuoy { get; } =
        new(Ring + Circle(12, 12, 4) + Repeated(4, angle => $"M{Around(angle + 45f, 4f)} {Around(angle + 45f, 9f)}"));
    public static IconShape Buoy { get; } = new("M7.5 16.5 10 7.5H14L16.5 16.5M9 12H15M12 7.5V5" + Swell(20), Circle(12, 3.8, 1.8));
    public static IconShape Lighthouse { get; } =
        new("M8 21 9.7 9.5H14.3L16 21M6 21H18M8.5 9.5H15.5M9.8 9.5V5.5L12 3.3 14.2 5.5V9.5M9 15H15M3 4.5 6.3 5.7"
            + "M21 4.5 17.7 5.7M3 9 5.5 8.4M21 9 18.5 8.4");
    public static IconShape Dock { get; } = new("M2.5 9H21.5M2.5 12.5H21.5M6.5 5V16M17.5 5V16" + Swell(20));
    public static IconShape Flag { get; } = new("M5.5 21.5V3M5.5 4.5H19L15.5 9 19 13.5H5.5");
    /// <summary>
    /// Arc and hub are the same as in GaugeLow, and only the needle's end differs. Change them in
    /// both, or the dial will jump when one icon takes the other's place.
    /// </summary>
    public static IconShape Gauge { get; } = new("M5 19A9.3 9.3 0 1 1 19 19M12 13 16 8.5", Circle(12, 13, 1.9));

    /// <summary>The gauge with its needle down at the low end.</summary>
    public static IconShape GaugeLow { get; } = new("M5 19A9.3 9.3 0 1 1 19 19M12 13 7.2 11.4", Circle(12, 13, 1.9));
    public static IconShape Depth { get; } = new(Swell(5) + "M12 9V17M8.8 14 12 17.2 15.2 14M3 21H21");
    /// <summary>
    /// The lines are 5.5 apart. Each swings 1.2 to either side, so 3.1 units stay free between a
    /// trough and the crest below it.
    /// </summary>
    public static IconShape Waves { get; } = new(Swell(6.5) + Swell(12) + Swell(17.5));
    public static IconShape Wind { get; } =
        new("M3 8.5H11A2.6 2.6 0 1 0 8.7 4.7M3 12.3H18A3 3 0 1 0 15.3 8M3 16H14A2.6 2.6 0 1 1 11.7 19.8");
    /// <summary>
    /// The rays begin 3.3 units outside the disc, which keeps them apart from it.
    /// </summary>
    public static IconShape Sun { get; } = new(Circle(12, 12, 4) + Rays(8, 7.3f, 9.6f));
    public static IconShape Moon { get; } = new("M10.5 3.5A8.7 8.7 0 1 0 20.5 13.5A7.2 7.2 0 0 1 10.5 3.5Z");
    public static IconShape Cloud { get; } = new("M7 18.5A4.3 4.3 0 0 1 6.6 10A5.7 5.7 0 0 1 17.7 10.6A4 4 0 0 1 17.3 18.5Z");
    public static IconShape Fog { get; } = new("M6 6H18M3 10H21M5 14H13M16.5 14H20M8 18H17");
    public static IconShape Thermometer { get; } =
        new("M9.7 13.8V5.3A2.3 2.3 0 0 1 14.3 5.3V13.8A4 4 0 1 1 9.7 13.8Z", Circle(12, 17.1, 1.7));
    public static IconShape Terrain { get; } = new("M2.5 19 9.5 6 14 14 16.5 10.5 21.5 19Z");
    public static IconShape Tree { get; } = new("M12 3 17 10H14.8L19 17H5L9.2 10H7ZM12 17V21.5");
    public static IconShape House { get; } = new("M3 11.5 12 3.5 21 11.5M5.5 9.5V20H18.5V9.5M10 20V14.5H14V20");

    /// <summary>
    /// Draws one blade from the centre and back, leaning clockwise: a cubic curve to a point 14
    /// degrees past the angle at radius 10, then a quadratic one home. The radius of 12.5 is that
    /// of a control point, which the curve doesn't reach. Around returns finished text, so no
    /// culture can change the numbers here.
    /// </summary>
    private static string Blade(float angle) =>
        $"M12 12C{Around(angle - 52f, 9.5f)} {Around(angle - 14f, 12.5f)} {Around(angle + 14f, 10f)}Q{Around(angle + 36f, 7f)} 12 12Z";

    /// <summary>
    /// Draws four half waves of 4.5 units each, from x = 3 to 21. Each t mirrors the control point
    /// before it, so crest and trough take turns. A quadratic curve rises half as high as its
    /// control point, so 2.4 gives 1.2: Swell(20) stays between 18.8 and 21.2.
    /// </summary>
    private static string Swell(double y) => FormattableString.Invariant($"M3 {y}q2.25 -2.4 4.5 0t4.5 0t4.5 0t4.5 0");
}

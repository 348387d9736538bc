/*
 * Draws wheels from a rim, a hub and spokes around the origin, leaving the caller to place and
 * turn them. Sport and Yacht are the same Steel wheel with other numbers, while Ship is built from
 * turned spokes. In both builds spoke 0 points along +y and the mark is put there.
 */
namespace Fairlead.Content;

/// <summary>Wheels about the z axis, seen from -z. Each marks the spoke that stands up with the rudder amidships.</summary>
internal static class SteeringWheels
{
    /// <summary>Varnished wood with turned handles and a brass hub.</summary>
    public static void Ship(MeshBuilder mesh)
    {
        const float Radius = 0.2f;
        mesh.Use(Palette.Varnish).Tube(Outlines.Circle(Radius, 32).AtDepth(0f), 0.021f, 8, loop: true);
        mesh.Use(Palette.Brass).Tube(Outlines.Circle(Radius, 32).AtDepth(-0.018f), 0.007f, 4, loop: true);
        Hub(mesh, 0.05f);
        (float, float)[] spoke =
        [
            (0.014f, 0.04f), (0.008f, 0.09f), (0.014f, 0.13f), (0.009f, 0.18f),
            (0.008f, 0.23f), (0.016f, 0.265f), (0.013f, 0.285f), (0f, 0.292f),
        ];
        for (var i = 0; i < 8; i++)
        {
            using var turned = mesh.At(Vector3.Zero, Quaternion.FromEuler(0f, 0f, 45f * i));
            // Every spoke runs from inside the hub, past the 0.2 m rim, to a handle ending at
            // 0.292. Rows from 5 on are the handle's tip, in brass on the upright spoke alone.
            mesh.Lathe(spoke, 8, paint: row => i == 0 && row >= 5 ? Palette.Brass : Palette.Varnish);
        }
    }

    public static void Sport(MeshBuilder mesh) => Steel(mesh, 0.18f, 3, Palette.Rubber);

    public static void Yacht(MeshBuilder mesh) => Steel(mesh, 0.5f, 6, Palette.Matte(0x3A4049));

    private static void Steel(MeshBuilder mesh, float radius, int spokes, Finish grip)
    {
        mesh.Use(grip).Tube(Outlines.Circle(radius, 40).AtDepth(-0.03f), 0.017f, 8, loop: true);
        // A collar 3 cm long and 3 mm thicker in radius than the grip marks the top of the rim.
        mesh.Use(Palette.Gelcoat).Cylinder(new(-0.015f, radius, -0.03f), new(0.015f, radius, -0.03f), 0.02f);
        Hub(mesh.Use(Palette.Steel), 0.04f);
        for (var i = 0; i < spokes; i++)
        {
            mesh.Rod(Vector3.Zero, new(radius * Maths.Sin(360f * i / spokes), radius * Maths.Cos(360f * i / spokes), -0.03f), 0.009f);
        }
    }

    private static void Hub(MeshBuilder mesh, float radius) =>
        mesh.Cylinder(0.02f * Vector3.Forward, 0.02f * Vector3.Back, radius, 16)
            .Sphere(0.02f * Vector3.Back, new Vector3(0.6f * radius) with { Z = 0.015f });
}

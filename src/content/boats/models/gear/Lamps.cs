namespace Fairlead.Content;

/// <summary>The housings of the navigation lights, the ensign staff and the wind vane.</summary>
internal static class Lamps
{
    /// <summary>Metres that a sidelight's pool of light reaches across the water.</summary>
    public const float PoolReach = 2.5f;

    /// <summary>Metres between a pool's reach and the sheer, room enough for the rub rail and a hung fender.</summary>
    private const float PoolClearance = 0.4f;

    /// <summary>Metres above the waterline: low enough to reach the water, high enough that the ripples spread it into a wash.</summary>
    private const float PoolHeight = 1.5f;

    /// <summary>How far ahead of its sidelight a pool lies, in metres: a sidelight shines mostly forward of the beam.</summary>
    private const float PoolAhead = 0.4f;

    private static readonly Finish RedLens = Palette.Gloss(0xD8232A);
    private static readonly Finish GreenLens = Palette.Gloss(0x14A35A);
    private static readonly Finish ClearLens = Palette.Gloss(0xFFF3D0);

    public static void NavigationLights(this Boatyard yard, Vector3 starboard, Vector3 stern, Vector3 masthead)
    {
        yard.Points = yard.Points with
        {
            StarboardLamp = starboard,
            StarboardPool = PoolBeside(yard.Hull, starboard.Z + PoolAhead),
            SternLamp = stern,
            MastheadLamp = masthead,
        };
        if (yard.Detail == Detail.Aboard)
        {
            Housing(yard.Mesh, starboard, GreenLens);
            Housing(yard.Mesh, yard.Points.PortLamp, RedLens);
            Housing(yard.Mesh, stern, ClearLens);
            Housing(yard.Mesh, masthead, ClearLens);
        }
    }

    public static void EnsignStaff(this Boatyard yard, Vector3 foot)
    {
        var top = foot + new Vector3(0f, 1.15f, -0.35f);
        yard.Mesh.Use(Palette.Varnish).Rod(foot, top, 0.015f).Sphere(top, 0.028f, 6);
        yard.Points = yard.Points with { Ensign = top };
    }

    /// <summary>An arrow on a pin, pointing along +z until the wind turns it.</summary>
    public static void WindVane(this Boatyard yard, Vector3 foot, float pin = 0.3f)
    {
        var pivot = foot + pin * Vector3.Up;
        yard.Mesh.Use(Palette.Steel).Rod(foot, pivot, 0.006f, 4);
        yard.AddPart(BoatParts.Verklicker, pivot, vane =>
        {
            vane.Use(Palette.Rubber).Rod(0.18f * Vector3.Back, 0.14f * Vector3.Forward, 0.005f, 4);
            vane.Cylinder(0.12f * Vector3.Forward, 0.2f * Vector3.Forward, 0.016f, 6, 0f);
            vane.Use(Palette.SignalOrange)
                .Sheet(new(0f, 0f, -0.06f), new(0f, 0.055f, -0.24f), new(0f, 0f, -0.2f), new(0f, -0.055f, -0.24f));
        });
    }

    /// <summary>A sidelight is screened inboard: its pool stands off the widest sheer within its reach, so lights only what is outboard.</summary>
    private static Vector3 PoolBeside(HullForm hull, float z)
    {
        const float StepMetres = 0.1f;
        var (reach, widest) = (PoolReach + PoolClearance, 0f);
        for (var along = MathF.Max(z - reach, -hull.Bow); along <= MathF.Min(z + reach, hull.Bow); along += StepMetres)
        {
            widest = MathF.Max(widest, hull.SheerAt(along).X);
        }

        return new Vector3(widest + reach, PoolHeight, z);
    }

    private static void Housing(MeshBuilder mesh, Vector3 at, Finish lens)
    {
        using var moved = mesh.At(at);
        (float, float)[] profile = [(0f, -0.07f), (0.05f, -0.07f), (0.048f, -0.035f), (0.048f, 0.035f), (0.052f, 0.05f), (0f, 0.06f)];
        mesh.Lathe(profile, 10, paint: row => row == 2 ? lens : Palette.Rubber);
    }
}

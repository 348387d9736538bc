/*
 * Builds a helm in two portions: the fixed body goes into the yard's one mesh, and whatever must
 * move becomes an object of its own under a name from BoatParts. Console works from the helmsman's
 * eye and Pedestal from a foot on the sole, and both then hand boat positions to Wheel, Levers and
 * Compass. HelmSeat stands alone and only draws into the mesh it is given.
 */
namespace Fairlead.Content;

/// <summary>The steering position with its moving parts: wheel, engine levers and compass card.</summary>
internal static class HelmStation
{
    private static readonly Finish Dashboard = Palette.Matte(0x39404A);

    /// <summary>A motor boat's console, placed so that it is all in view from the eye and leaves the bow clear.</summary>
    public static void Console(this Boatyard yard, Vector3 eye, float width, float sole, Finish body, Action<MeshBuilder> drawWheel)
    {
        var shelf = eye + new Vector3(0f, -0.62f, 1.18f);
        var mesh = yard.Mesh;
        using (mesh.At(shelf))
        {
            // The profile is relative to the shelf, so the sole is too: with the eye at 2.4 and
            // the sole at 0.8, the shelf is at 1.78 and floor is -0.98.
            var floor = sole - shelf.Y;
            (float Z, float Y)[] profile =
            [
                (0.1f, floor), (0f, -0.2f), (0f, -0.02f), (0.02f, 0f), (0.24f, 0f),
                (0.36f, 0.24f), (0.33f, 0.262f), (0.5f, 0.25f), (0.64f, 0.05f), (0.64f, floor),
            ];
            Vector3[] Slice(float x) => [.. profile.Select(point => new Vector3(x, point.Y, point.Z))];
            // Edges are numbered by their first point, so 3 to 7 run from the shelf over the
            // instrument face and the top to the far slope.
            Finish? Paint(int slice, int edge) => edge is >= 3 and <= 7 ? Dashboard : body;
            mesh.Use(body).Loft([Slice(-width / 2f), Slice(width / 2f)], capped: true, crease: 0f, paint: Paint);
            // This is the middle of the face from (0.24, 0) to (0.36, 0.24), which leans 26.6
            // degrees from upright; change the profile and this together.
            using var panel = mesh.At(new(0f, 0.12f, 0.3f), Quaternion.FromEuler(26.6f, 0f, 0f));
            Instruments.Panel(mesh, width);
        }

        // These calls come after the shifted origin is dropped, because they take boat positions
        // and draw into the same mesh; inside the block their fixed portions would be shifted
        // twice.
        yard.Wheel(shelf + new Vector3(0f, -0.07f, -0.14f), 18f, drawWheel);
        // The levers keep 0.1 m inside a narrow console's edge: a width of 0.9 puts them at x =
        // 0.35, and wide ones stop at 0.46.
        yard.Levers(shelf + new Vector3(MathF.Min(width / 2f - 0.1f, 0.46f), 0f, 0.1f));
        yard.Compass(shelf + new Vector3(0f, 0.25f, 0.43f));
    }

    /// <summary>A yacht's pedestal, with the compass on top and the levers at its side.</summary>
    public static void Pedestal(this Boatyard yard, Vector3 foot, float height)
    {
        var mesh = yard.Mesh;
        var top = foot + height * Vector3.Up;
        using (mesh.At(foot))
        {
            mesh.Use(Palette.Gelcoat)
                .Lathe([(0.2f, 0f), (0.11f, 0.08f), (0.09f, height - 0.25f), (0.13f, height - 0.18f), (0.13f, height), (0f, height)], 16);
            // The top of this side box is 0.07 m below the pedestal's, the height at which the
            // levers are set down.
            mesh.BevelBox(new(0.2f, height - 0.1f, 0.03f), new(0.26f, 0.06f, 0.18f), 0.02f, 2);
            Vector3[] guard = [new(0.2f, 0f, 0.3f), new(0.2f, height, 0.3f), new(0.2f, height + 0.2f, 0.38f)];
            mesh.Use(Palette.Steel).Mirrored(side => side.Tube(guard, 0.016f, 8));
            // The pod sits where the guard tubes end, and its aft face is at z = 0, the plane in
            // which the panel is drawn.
            using var pod = mesh.At(new(0f, height + 0.2f, 0.3f), Quaternion.FromEuler(25f, 0f, 0f));
            mesh.Use(Palette.Gelcoat).BevelBox(new(0f, 0f, 0.05f), new(0.72f, 0.26f, 0.1f), 0.03f, 2);
            Instruments.Panel(mesh, 0.72f);
        }

        yard.Wheel(top + new Vector3(0f, -0.14f, -0.2f), 0f, wheel => SteeringWheels.Yacht(wheel));
        yard.Levers(top + new Vector3(0.24f, -0.07f, 0.03f));
        yard.Compass(top);
    }

    /// <summary>
    /// The backrest is on the -z side, so the seat faces the bow.
    /// </summary>
    public static void HelmSeat(this MeshBuilder mesh, Vector3 foot, Finish cushion)
    {
        using var moved = mesh.At(foot);
        mesh.Use(Palette.Aluminium).Lathe([(0.18f, 0f), (0.05f, 0.04f), (0.04f, 0.65f)]);
        mesh.Use(cushion).BevelBox(new(0f, 0.7f, 0f), new(0.48f, 0.11f, 0.44f), 0.045f, 2);
        mesh.BevelBox(new(0f, 0.95f, -0.22f), new(0.46f, 0.42f, 0.09f), 0.04f, 2);
    }

    private static void Wheel(this Boatyard yard, Vector3 hub, float pitch, Action<MeshBuilder> draw)
    {
        var wheel = yard.AddPart(BoatParts.Wheel, hub, draw);
        wheel.LocalEuler = new Vector3(pitch, 0f, 0f);
        // The shaft belongs to the fixed mesh and follows the wheel's tilt, so Forward has to be
        // read after LocalEuler is set.
        yard.Mesh.Use(Palette.Steel).Cylinder(hub, hub + wheel.Forward * 0.16f, 0.022f, endRadius: 0.045f);
    }

    /// <summary>One unit an engine, side by side. The game shows the second only on a boat that has two.</summary>
    private static void Levers(this Boatyard yard, Vector3 foot)
    {
        for (var engine = 0; engine < 2; engine++)
        {
            var side = engine == 0 ? -1f : 1f;
            var unit = yard.AddPart($"ThrottleUnit{engine}", foot + new Vector3(0.028f * side, 0.04f, 0f), mesh =>
            {
                mesh.Use(Palette.Rubber).BevelBox(new(0f, -0.03f, 0f), new(0.058f, 0.025f, 0.13f), 0.008f);
                mesh.Use(Palette.Steel).Cylinder(0.027f * Vector3.Left, 0.027f * Vector3.Right, 0.046f, 16);
            });
            var knob = engine == 0 ? Palette.Gloss(0xC62828) : Palette.Gloss(0x1E8E4E);
            // The lever is a child at the unit's origin, on the axis of the drum, so turning it
            // swings the knob about that axis and hiding the unit hides both.
            yard.AddPart(BoatParts.Throttle(engine), Vector3.Zero, DrawLever, unit);
            unit.Active = engine == 0;

            void DrawLever(MeshBuilder mesh) =>
                mesh.Use(Palette.Steel).Rod(Vector3.Zero, 0.16f * Vector3.Up, 0.007f, 8).Use(knob).Sphere(0.165f * Vector3.Up, 0.022f);
        }
    }

    private static void Compass(this Boatyard yard, Vector3 foot)
    {
        using (yard.Mesh.At(foot))
        {
            yard.Mesh.Use(Palette.Rubber).Lathe([(0.085f, -0.02f), (0.082f, 0.02f), (0.07f, 0.028f), (0f, 0.028f)], 20);
            // The line on the helmsman's side stays in the fixed mesh, within the glass's 0.072 m
            // radius, so the card can turn behind it.
            yard.Mesh.Use(Palette.SignalOrange)
                .Tube([new(0f, 0.025f, -0.07f), new(0f, 0.06f, -0.062f), new(0f, 0.08f, -0.048f)], 0.002f, 4);
            yard.Mesh.Use(Palette.Glass).Sphere(0.035f * Vector3.Up, 0.072f, 16);
        }

        yard.AddPart(BoatParts.Compass, foot + 0.052f * Vector3.Up, Instruments.CompassCard);
    }
}

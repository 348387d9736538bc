/*
 * Draws one template into a picture file and prints its size. Run checks the arguments, then
 * Exhibit strips the model to its visible parts, adds it to the world and returns its bounds.
 * Without a pose, Sheet uses those bounds to frame six angles and paints them into one image; with
 * a pose, Single puts the camera where the caller asks. Both lay a sheet of water first and take
 * their pictures through Shoot.
 */
using System.Globalization;
using SkiaSharp;

namespace Fairlead.Tools;

/// <summary>Pictures of a model under the sun and the sky: a sheet of six angles, or one view from a given eye.</summary>
internal sealed class ViewCommand : ICommand
{
    private const int SheetColumns = 3;
    private const int CellWidth = 640;
    private const int CellHeight = 480;
    private const float SheetFieldOfView = 30f;

    /// <summary>
    /// The count must be a multiple of SheetColumns, because the sheet's height comes from an
    /// integer division: a seventh angle would still give two rows and be drawn below the edge.
    /// </summary>
    private static readonly (float Pitch, float Yaw)[] Angles = [(14f, 220f), (2f, 270f), (22f, 320f), (6f, 175f), (25f, 25f), (89f, 270f)];

    public string Name => "view";

    public string Usage => "ASSET PICTURE [EYE TARGET [FOV]]: draws a template or stage, from six sides or from x,y,z towards x,y,z";

    public int Run(string[] arguments)
    {
        using var folder = new ScratchFolder();
        Isolated.Prepare(folder.Path);
        Catalog.Register();
        // Needs two arguments, or four or five with a pose; three are refused. The template is
        // loaded only once the count fits, and Catalog.Register has to come before that.
        if (arguments is not [var path, var output, .. { Length: 0 or 2 or 3 } pose] || Assets.Load<Template>(path) is not { } template)
        {
            Console.Error.WriteLine($"{Name} {Usage}\nAssets:\n  {string.Join("\n  ", Assets.Paths.Order())}");
            return 2;
        }

        Pictures.Attach();
        var box = Exhibit(template);
        var camera = World.Create("Camera").Add(new Camera { Enabled = false, Near = 0.1f });
        Quality.Level = Quality.Levels.Length - 1;
        Pictures.Save(pose is [] ? Sheet(camera, box) : Single(camera, pose), output);
        Console.WriteLine($"{path}: {box.Size.X:0.##} x {box.Size.Y:0.##} x {box.Size.Z:0.##} units, {CountTriangles():N0} triangles");
        return 0;
    }

    // Only what can be seen comes along: behaviour would miss the services of the running game.
    private static Bounds Exhibit(Template template)
    {
        var model = template.Root.CopyAsDraft();
        // Stripped while still a draft, before the model is activated and added to the world.
        // ToList is needed because the loop removes components from the collections being walked.
        foreach (var component in model.Tree().SelectMany(part => part.Components).Where(part => part is not (View or Light)).ToList())
        {
            component.SceneObject.RemoveNow(component);
        }

        model.Active = true;
        var boxes = World.Add(model).GetAllBelow<MeshView>().Where(view => view.Enabled).Select(view => view.Bounds);
        // A model without enabled meshes gets a unit box, since Aggregate would throw on an empty
        // sequence.
        return boxes.DefaultIfEmpty(new Bounds(default, Vector3.One)).Aggregate((all, one) => all.Including(one));
    }

    private static int CountTriangles() => World.FindAll<MeshView>().Sum(view => view.Mesh?.TriangleCount ?? 0);

    private static Texture Single(Camera camera, string[] pose)
    {
        AddWater(0f, camera.Far);
        camera.SceneObject.Position = ParsePoint(pose[0]);
        camera.SceneObject.LookAt(ParsePoint(pose[1]));
        camera.FieldOfView = pose is [_, _, var degrees] ? Parse(degrees) : camera.FieldOfView;
        return Shoot(camera, 1600, 900);
    }

    private static Texture Sheet(Camera camera, Bounds box)
    {
        // Water goes at the model's lowest point, so nothing of it is hidden below the surface.
        AddWater(box.Min.Y, camera.Far);
        camera.FieldOfView = SheetFieldOfView;
        return Texture.Paint(SheetColumns * CellWidth, Angles.Length / SheetColumns * CellHeight, canvas =>
        {
            foreach (var (index, (pitch, yaw)) in Angles.Index())
            {
                Frame(camera, box, Quaternion.FromEuler(pitch, yaw, 0f));
                // Cells fill row by row: index 4 is column 1, row 1, so its corner is at (640,
                // 480).
                var corner = new SKPoint(index % SheetColumns * CellWidth, index / SheetColumns * CellHeight);
                canvas.DrawImage(Shoot(camera, CellWidth, CellHeight).Image, corner, SKSamplingOptions.Default);
            }
        });
    }

    private static void Frame(Camera camera, Bounds box, Quaternion attitude)
    {
        // Turns the box into the camera's axes, so X and Y are half the width and height as seen,
        // and Z half the depth.
        var seen = box.Transformed(Matrix4x4.CreateFromQuaternion(attitude.Inverted)).HalfSize;
        var spread = MathF.Tan(0.5f * SheetFieldOfView * Maths.DegreesToRadians);
        // Width is scaled by 480/640 to compare with height, as the angle of view is vertical.
        // Half sizes of 8, 3 and 10 give max(6, 3) / 0.268 + 6, about 28.4 units. The depth term
        // backs the camera off because the near side of the box looks larger.
        var distance = MathF.Max(seen.X * CellHeight / CellWidth, seen.Y) / spread + 0.6f * seen.Z;
        camera.SceneObject.SetPose(box.Center + attitude * Vector3.Back * distance, attitude);
        camera.Near = 0.05f * distance;
    }

    private static Texture Shoot(Camera camera, int width, int height)
    {
        var picture = new RenderTexture(width, height);
        camera.Render(picture);
        return picture.Read();
    }

    /// <summary>
    /// A square centred on the world's origin, reaching the given distance each way, made of two
    /// triangles that share a diagonal.
    /// </summary>
    private static void AddWater(float height, float reach)
    {
        var sheet = new Mesh
        {
            Positions = [new(-reach, height, -reach), new(-reach, height, reach), new(reach, height, reach), new(reach, height, -reach)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var water = new Material { Color = Color.Hex(0x2F6478), Smoothness = 0.6f };
        World.Create("Water").Add(new MeshView(sheet, water) { CastsShadows = false });
    }

    private static Vector3 ParsePoint(string text) => new([.. text.Split(',').Select(Parse)]);

    /// <summary>
    /// The invariant culture keeps the dot as decimal sign on every machine, so the comma is free
    /// to separate coordinates, as in 1.5,0,-20. Malformed text throws.
    /// </summary>
    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

namespace Fairlead.Content;

/// <summary>The glowing ring that singles out an object in the world. It is one unit across at scale 1.</summary>
internal static class HiliteMarker
{
    private const int Segments = 28;

    public static void AddTo(SceneObject stage)
    {
        Vector3[] ring =
        [
            .. Enumerable.Range(0, Segments).Select(i => Quaternion.FromYaw(i * 360f / Segments) * new Vector3(0f, 0.1f, 0.5f)),
        ];
        var glow = new Material { Color = Theme.Warning, Unlit = true };
        stage.AddChild(new MeshBuilder().Use(glow).Tube(ring, 0.04f, 6, loop: true).ToObject("Hilite")).Add<Hilite>();
    }
}

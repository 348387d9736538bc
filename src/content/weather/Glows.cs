namespace Fairlead.Content;

/// <summary>What a lamp looks like in the dark: a hot core in a coloured halo.</summary>
public static class Glows
{
    private static readonly Material Halo = new() { Name = "Glow", Unlit = true, Blend = Blend.Additive, Texture = Falloff() };

    /// <summary>A lamp whose glow stands <paramref name="clearance"/> ahead of it, clear of its housing once it faces the camera.</summary>
    public static SceneObject Lamp(uint rgb, float size, float clearance)
    {
        var lamp = new SceneObject("Lamp");
        var glow =
            lamp.AddChild("Glow").With(Sprite(Color.Hex(rgb), size), Sprite(Color.Lerp(Color.Hex(rgb), Color.White, 0.5f), size * 0.3f));
        glow.LocalPosition = Vector3.Forward * clearance;
        return lamp;
    }

    /// <summary>A lamp that comes on with the dusk and lights the ground and the water round it.</summary>
    public static SceneObject StreetLamp(Vector3 position)
    {
        var color = Color.Hex(0xFFCF8C);
        var halo = new SpriteView { Size = new Vector2(9f), FacesEye = true, Material = Halo.Copy() };
        halo.Material.Color = Color.Black;
        return new SceneObject("StreetLamp") { LocalPosition = position }.With(
            halo,
            new CelestoMaterialModifier
            {
                GetColorFromMaterial = false,
                BaseColor = color,
                CelestoCurveIndex = SkyObjects.DarknessCurve,
                Brightness_Default = 1f,
                Brightness_Pelagor = 1f,
            },
            new Light { Color = color, Range = 38f, Enabled = false },
            new NightLight { CelestoCurveIndex = SkyObjects.DarknessCurve, Intensity = 1.3f });
    }

    private static SpriteView Sprite(Color color, float size) =>
        new() { Material = Halo, Color = color, Size = new Vector2(size), FacesEye = true };

    private static Texture Falloff()
    {
        var texture = Texture.Generate(64, 64, uv =>
        {
            var radius = 2f * (uv - new Vector2(0.5f)).Length();
            return Color.White.WithAlpha(Maths.Clamp01(Maths.SmoothStep(1.3f, 0f, radius) / (1f + 14f * radius * radius)));
        });
        texture.Repeats = false;
        return texture;
    }
}

namespace Fairlead.Game;

/// <summary>The one face, thumb and camera from which every <see cref="UIEmoji"/> gets its frames.</summary>
public sealed class EmojiController : Component
{
    public const int TextureCount = 40;

    private const float LoadSeconds = 0.6f;

    public Camera cam = null!;
    public Material EmojiMaterial = null!;
    public SceneObject ThumbUp = null!;

    /// <summary>The thumb's tilt in degrees as it appears, and fully raised.</summary>
    public float zAngleBottom = -17f;

    public float zANgleTop = 20f;

    /// <summary>The camera's local position when zoomed right in, and right out.</summary>
    public Vector3 posCamZoom;

    public Vector3 posCamFar;

    private readonly List<Texture?> textures = [];
    private Vector3 posCam0;
    private Vector3 ThumbEuler;

    public static EmojiController? Instance { get; private set; }

    /// <summary>Picture 0 is the happiest.</summary>
    public static string PicturePath(int number) => $"SmileyTexture/smil__{number:00000}";

    public static int PictureFor(float mood) => Math.Min((int)((1f - MathF.Sqrt(Maths.Clamp01(mood))) * TextureCount), TextureCount - 1);

    /// <summary>Draws one frame. The mood and the thumb run from 0 to 1, the zoom from -1 to 1.</summary>
    public static void MakeSnapshotForMood(RenderTexture outImage, float mood, float thumb, float zoom) =>
        Instance?.Draw(outImage, mood, thumb, zoom);

    protected override void OnStart()
    {
        Instance = this;
        (posCam0, ThumbEuler) = (cam.SceneObject.LocalPosition, ThumbUp.LocalEuler);
        (cam.Enabled, ThumbUp.Active) = (false, false);
        CallLater(LoadPictures, LoadSeconds);
    }

    protected override void OnDestroy()
    {
        Instance = Instance == this ? null : Instance;
        ShowPicture(0);
    }

    private void LoadPictures() => textures.AddRange(Enumerable.Range(0, TextureCount).Select(i => Assets.Load<Texture>(PicturePath(i))));

    private void ShowPicture(int number) => EmojiMaterial.Texture = textures.ElementAtOrDefault(number) ?? EmojiMaterial.Texture;

    private void Draw(RenderTexture target, float mood, float thumb, float zoom)
    {
        ShowPicture(PictureFor(mood));
        ThumbUp.Active = thumb > 0f;
        ThumbUp.LocalEuler = ThumbEuler with { Z = Maths.Lerp(zAngleBottom, zANgleTop, thumb) };
        cam.SceneObject.LocalPosition = Maths.Lerp(posCam0, zoom >= 0f ? posCamZoom : posCamFar, MathF.Abs(zoom));
        cam.Render(target);
    }
}

namespace Fairlead.Game;

/// <summary>Puts a picture of the player's boat, seen from above, on its plan icon.</summary>
public sealed class ScreenIcon : Component
{
    private const float DelaySeconds = 0.1f;
    private const int PictureWidthPixels = 256;

    public required View myRenderer;

    protected override void OnStart() => StartRoutine(TakePicture());

    private IEnumerator<Wait> TakePicture()
    {
        yield return Wait.Seconds(DelaySeconds);
        if (Player.GetBoatFloat()?.SceneObject.GetBelow<SnapShotValues>() is { } boat)
        {
            myRenderer.OwnMaterial.Texture = TopDownSnapshot.CreateNewTexture(boat, PictureWidthPixels, 180f);
        }
    }
}

namespace Fairlead.Game;

/// <summary>A panel that shows the player's boat from above, bow up, and maps points of the hull onto that picture.</summary>
public abstract class UIPanel_BoatTop : UIPanel
{
    /// <summary>Shows a render texture. Its parent's centre is the origin of the panel positions.</summary>
    public Picture BoatPicture = null!;

    /// <summary>Panel units to the boat's beam.</summary>
    public float scale = 85f;

    /// <summary>The boat's beam over its length.</summary>
    public float xyRatio = 0.3f;

    /// <summary>Shifts the boat up the panel, in boat lengths.</summary>
    public float yOffset;

    /// <summary>The scale of the arrows or icons on the picture.</summary>
    public float size = 1f;

    /// <summary>Draws the boat smaller than the boat's own mapping asks, for a panel with less room.</summary>
    public float BoatScale = 1f;

    private bool _newTexture = true;

    /// <summary>Closes the line or the fender panel, whichever is open.</summary>
    public static void HideOpen() => HideWhere(panel => panel is UIPanel_BoatTop);

    /// <summary>From a normalised point of the hull; its height becomes z.</summary>
    public Vector3 transformPointOnBoatToPanelPosition(Vector3 p) => new(p.X * scale, scale * (p.Z + yOffset) / xyRatio, p.Y);

    public Vector3 transformPanelPositionToPointOnBoat(Vector3 q, float y) => new(q.X / scale, y, q.Y / scale * xyRatio - yOffset);

    protected void _setPosition(Vector3 p, SceneObject widget) => widget.LocalPosition = transformPointOnBoatToPanelPosition(p);

    protected override void SetupContent() => BoatFloat.onNotification += NoteNewBoat;

    /// <summary>Takes over the mapping of a new boat, and draws it.</summary>
    protected override void HasBeenActivated(List<UIPanel> others)
    {
        if (!_newTexture || Player.GetBoatFloat()?.SceneObject is not { } boat)
        {
            return;
        }

        _newTexture = false;
        if (boat.GetBelow<FenderPanelSetup>() is { } setup)
        {
            (scale, xyRatio) = (setup.Scale * BoatScale, setup.XYRatio);
        }

        if (boat.GetBelow<SnapShotValues>() is { } shot && BoatPicture.Texture is RenderTexture texture)
        {
            TopDownSnapshot.MakeTexture(shot, texture, 0f);
            FitPicture(shot, texture);
        }
    }

    protected override void OnDestroy()
    {
        BoatFloat.onNotification -= NoteNewBoat;
        base.OnDestroy();
    }

    private void FitPicture(SnapShotValues shot, Texture texture)
    {
        var viewInWorld = 2f * shot.ProjectionSize * new Vector2((float)texture.Width / texture.Height, 1f);
        BoatPicture.Rect.ExtraSize = viewInWorld / shot.GetParentScaledSize().XZ * new Vector2(scale, scale / xyRatio);
        _setPosition(Vector3.Zero, BoatPicture.SceneObject);
    }

    private void NoteNewBoat(BoatFloat.BoatMessage message, BoatFloat boat) => _newTexture |= message == BoatFloat.BoatMessage.Spawned;
}

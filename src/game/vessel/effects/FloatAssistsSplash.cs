namespace Fairlead.Game;

/// <summary>Plays the slap of a planing hull that comes down on the float that this is on.</summary>
public sealed class FloatAssistsSplash : Component, IContactListener
{
    /// <summary>The speed of fall, in world units a second, that counts as full intensity.</summary>
    public float IntensityRange = 8f;

    /// <summary>From intensity to volume.</summary>
    public required Curve VolumeCurve;

    public float VolumeFront = 1f;
    public float VolumeBack = 0.5f;

    public void OnContactBegin(Contact contact)
    {
        if (contact.RelativeVelocity.Y > 0f || contact.Points is not [var first, ..])
        {
            return;
        }

        var intensity = -contact.RelativeVelocity.Y / IntensityRange;
        var isInFront = SceneObject.PointToLocal(first.Position).Z >= 0f;
        var volume = VolumeCurve.Evaluate(intensity) * (isInFront ? VolumeFront : VolumeBack);
        AudioManager.Instance?.PlayImpactSplash(intensity, volume, first.Position);
    }
}

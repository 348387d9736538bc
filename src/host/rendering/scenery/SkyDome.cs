namespace Fairlead.Host;

/// <summary>A dome round the eye on which the sky is worked out per vertex, while it is switched on and there is no sky box.</summary>
public sealed class SkyDome : Component
{
    public required Material Material;

    protected override void OnEnable() => Sky.Dome = Material;

    protected override void OnDisable()
    {
        if (Sky.Dome == Material)
        {
            Sky.Dome = null;
        }
    }
}

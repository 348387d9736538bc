namespace Fairlead.Game;

/// <summary>A boat's navigation lights. At night each shows within its sector, and grows with distance so that it stays in sight.</summary>
public sealed class PositionLights_Sprite : Component
{
    private const float SwitchOnSeconds = 2f;

    /// <summary>Where the lights move to once they are lit; null to stay.</summary>
    public SceneObject? ParentTransform;

    public PositionLight[] Lamps = [];
    public required PositionLightSettings cfg;

    private BoatFloatGeneric? _myBoatFloat;

    protected override void OnStart()
    {
        _myBoatFloat = SceneObject.GetAbove<BoatFloatGeneric>();
        SceneObject.Active = false;
        CelestoSkyController.onNotification += OnSky;
    }

    protected override void OnDestroy() => CelestoSkyController.onNotification -= OnSky;

    private void OnSky(CelestoSkyController sky)
    {
        if (sky.IsDaylight)
        {
            SceneObject.Active = false;
        }
        else if (!SceneObject.Active && SceneObject.Parent is not { IsActiveInWorld: false })
        {
            SceneObject.Active = Enabled = true;
            StartRoutine(Shine());
        }
    }

    // A boat that is put away ends the routine; switched off, the lights start afresh when it is back.
    protected override void OnDisable()
    {
        Array.ForEach(Lamps, light => light.Lamp.Active = false);
        SceneObject.Active = false;
    }

    private IEnumerator<Wait> Shine()
    {
        yield return Wait.Seconds(SwitchOnSeconds);
        if (ParentTransform is not null)
        {
            SceneObject.SetParent(ParentTransform);
        }

        while (Enabled)
        {
            var isClose = Camera.Main is { } camera && ShowLampsTo(camera.SceneObject.Position) < cfg.CloseDistance;
            yield return Wait.Seconds(cfg.Interval * (isClose ? cfg.CloseInterval : 1f));
        }
    }

    /// <summary>Returns the distance of the nearest lamp that is seen.</summary>
    private float ShowLampsTo(Vector3 eye)
    {
        var (mayLight, nearest) = (true, float.PositiveInfinity);
        foreach (var light in Lamps)
        {
            mayLight = light.Type == PositionLight.LightType.Engine ? _myBoatFloat?.EngineIsOn() ?? false : mayLight;
            light.Lamp.LookAt(eye);
            var bearing = light.Angle180 ? WorldTool.AngleCorrection(light.Lamp.LocalEuler.Y) : light.Lamp.LocalEuler.Y;
            light.Lamp.Active = mayLight && light.AngleMin <= bearing && bearing <= light.AngleMax;
            if (light.Lamp.Active)
            {
                var distance = Vector3.Distance(eye, light.Lamp.Position);
                light.Lamp.LocalScale = new Vector3(cfg.SizeAt(Maths.InverseLerp(light.AngleMin, light.AngleMax, bearing), distance));
                nearest = MathF.Min(nearest, distance);
            }
        }

        return nearest;
    }
}

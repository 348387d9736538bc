namespace Fairlead.Game;

/// <summary>Wash made of foam particles, which works on any water.</summary>
public sealed class PropulsionSwirl_Particle : Component, IPropulsionSwirl, IRemoteConfigDatasource
{
    private const float LeastIntensity = 0.01f;

    /// <summary>Particles a second for each unit of intensity.</summary>
    public float Multiply = 5f;

    /// <summary>Particles a second at the least intensity.</summary>
    public float Bias = 5f;

    private ParticleEmitter? ps;

    public void HasBeenAttached(SceneObject parent) => SceneObject.LocalRotation = Quaternion.Identity;

    public SceneObject mySceneObject() => SceneObject;

    public void SetIntensity(float v, Vector3 rotation, Vector3 position)
    {
        SetIntensity(v);
        SceneObject.LocalEuler = rotation;
        SceneObject.LocalPosition = position;
    }

    public void SetIntensity(float v)
    {
        ps?.Emitting = MathF.Abs(v) > LeastIntensity;
        ps?.RateOverTime = MathF.Abs(v) * Multiply + Bias;
    }

    protected override void OnCreate()
    {
        ps = SceneObject.GetBelow<ParticleEmitter>();
        SetIntensity(0f);
    }
}

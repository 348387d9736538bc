/*
 * Each engine and thruster has a slot for its effect, at the same index as in the boat's arrays,
 * whose lengths are read on construction. SetEngine and SetThruster fill an empty slot and then
 * set the effect's strength. Clear empties the slots, so later calls create the effects anew.
 */
namespace Fairlead.Game;

/// <summary>The wash of a boat's propellers and thrusters. The ocean makes each effect when it is first needed.</summary>
public sealed class PropellerWash(BoatFloat boat)
{
    private const float ThrusterWashScale = 0.2f;

    private readonly IPropulsionSwirl?[] _engineFoam = new IPropulsionSwirl?[boat.Engines.Length];
    private readonly IPropulsionSwirl?[] _thrusterFoam = new IPropulsionSwirl?[boat.Thrusters.Length];

    public void SetEngine(int index, float power)
    {
        var engine = boat.Engines[index];
        var position = engine.Position + Vector3.Back * engine.Offset;
        _engineFoam[index] ??= OceanManager.CreatePropulsionSwirl(boat.SceneObject, position);
        _engineFoam[index]?.SetIntensity(power);
    }

    public void SetThruster(int index, bool isOn, float direction)
    {
        // Switching off silences an existing effect but does not create one.
        if (!isOn)
        {
            _thrusterFoam[index]?.SetIntensity(0f);
            return;
        }

        var thruster = boat.Thrusters[index];
        // The side turns both the offset and the angle: direction 0.4 gives 1 and 90 degrees,
        // while -0.4 or 0 gives -1 and -90.
        var side = direction > 0f ? 1f : -1f;
        var position = thruster.Position.Flat + boat.GetScaled(Vector3.Right * (thruster.Offset * side));
        var foam = _thrusterFoam[index] ??= OceanManager.CreateThrusterSwirl(boat.SceneObject, Vector3.Zero);
        foam?.mySceneObject().LocalScale = new Vector3(ThrusterWashScale);
        foam?.SetIntensity(1f, Vector3.Up * (90f * side), position);
    }

    /// <summary>Removes the effects, which belong to the ocean back end that made them.</summary>
    public void Clear()
    {
        foreach (var foam in _engineFoam.Concat(_thrusterFoam))
        {
            foam?.mySceneObject().Destroy();
        }

        // The slots must become null, because ??= would otherwise keep a destroyed effect.
        Array.Clear(_engineFoam);
        Array.Clear(_thrusterFoam);
    }
}

namespace Fairlead.Game;

/// <summary>
/// A boat makes its cleats only after it was given its record. This hands the record on to them, so that they see "Ropes".
/// </summary>
public sealed class CleatRecordRelay : Component, IJSONSerializer
{
    private string? _ropes;

    public void OnReceiveJson(JsonNode record, VEKScene scene)
    {
        _ropes = record["Ropes"].AsString;
        StartRoutine(HandOn(record, scene));
    }

    public void OnRequestJson(JsonNode record)
    {
        if (_ropes is not null)
        {
            record["Ropes"] = _ropes;
        }
    }

    private IEnumerator<Wait> HandOn(JsonNode record, VEKScene scene)
    {
        var served = SceneObject.GetAllBelow<Cleat>();
        yield return Wait.PhysicsStep;
        foreach (var cleat in SceneObject.GetAllBelow<Cleat>().Except(served))
        {
            cleat.OnReceiveJson(record, scene);
        }
    }
}

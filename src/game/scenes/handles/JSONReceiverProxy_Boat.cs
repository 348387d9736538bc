/*
 * Spawns one random hull, then turns the plan's item into a scene record for the components below
 * it. The record is handed out twice: at once, and after a physics step to the readers that were
 * not there the first time. A later call keeps the hull but draws materials and options again.
 */
namespace Fairlead.Game;

/// <summary>A moored boat of the plan. Its hull, colours and gear are drawn at random.</summary>
public sealed class JSONReceiverProxy_Boat : Component, IJSONReceiver
{
    private const int FeatureSlots = 3;

    public required FixtureBoatSettings cfg;
    public required SceneObject BoatContainer;

    private bool _hasBoat;

    public void OnReceiveJSON(JsonNode N, float worldScale)
    {
        if (!_hasBoat)
        {
            _hasBoat = true;
            ConvertToMesh.InstantiateTemplate(cfg.GetRandomTemplate().Root, BoatContainer);
        }

        // The hull is in place by now, so a call with no item still shows a boat, only not fitted
        // out.
        if (N == null)
        {
            Log.Warning("NO JSON in JSONReceiverProxy_Boat " + SceneObject.Name);
            return;
        }

        StartRoutine(FitOut(N));
    }

    private IEnumerator<Wait> FitOut(JsonNode item)
    {
        var variation = Rng.Range(-item["random"].AsFloat, item["random"].AsFloat);
        var record = RecordOf(item, (item["size"].AsFloat + variation) * cfg.SizeScale);
        var served = SceneObject.GetAllBelow<IJSONSerializer>();
        JSONReceiverProxy.HandOut(record, served);

        // By the next step the boat has made its cleats, which read "Ropes".
        yield return Wait.PhysicsStep;
        SceneObject.Position -= SceneObject.Right * variation;
        JSONReceiverProxy.HandOut(record, SceneObject.GetAllBelow<IJSONSerializer>().Except(served));
    }

    private JsonNode RecordOf(JsonNode item, float scale)
    {
        var (record, isAtAnchor) = (JsonNode.NewObject(), item["anchor"].AsBool);
        if (scale > 0f)
        {
            // Invariant text keeps a decimal comma from mixing with the separators. Size 8, a
            // variation of 0.5 and a SizeScale of 0.1 give 0.85, and only the middle value adds
            // AddHeigthScale.
            record["Scale"] = FormattableString.Invariant($"{scale},{scale + cfg.AddHeigthScale},{scale}");
        }

        string[] features = [.. Enumerable.Range(0, FeatureSlots).Select(_ => cfg.GetRandomFeatureMaterial())];
        record["Materials"] = string.Join(',', [.. features, cfg.GetRandomBodyMaterial()]);
        record["Options"] = string.Join(',', cfg.GetRandomOptions(isAtAnchor));
        if (item["ropes"].AsBool)
        {
            record["Ropes"] = isAtAnchor ? "03" : "0123";
        }

        return record;
    }
}

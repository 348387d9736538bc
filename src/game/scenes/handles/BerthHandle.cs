namespace Fairlead.Game;

/// <summary>A berth of the plan. It turns the item into the record that the berthing check and its area expect.</summary>
public sealed class BerthHandle : ModelHandle
{
    private static readonly (string Member, int Value)[] Defaults =
        [("Area", 1), ("Pointer", 1), ("MaxSpeed", 2), ("LateralToleranz", 10), ("RotationTolerance", 15), ("LineTensionMinimum", 1)];

    public float StandardWidth = 5f;

    /// <summary>By the item's "class".</summary>
    public Template[] BerthTemplates = [];

    /// <summary>From the item's lengths to those of a scene document.</summary>
    public float OverallScale = 0.5f;

    public override void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var berth = Show(N["class"].Text, BerthTemplates.ElementAtOrDefault(N["class"].AsInt) ?? BerthTemplates[0]);
        var record = N.DeepCopy();
        foreach (var (member, value) in Defaults.Where(entry => !N.Has(entry.Member)))
        {
            record[member] = value;
        }

        record["Size"] = new Vector3(StandardWidth, N["Length"].AsFloat, 1f) * OverallScale;

        // The check starts afresh with its object.
        berth.Active = false;
        berth.Active = true;
        JSONReceiverProxy.HandOut(record, berth.GetAllBelow<IJSONSerializer>());
    }
}

namespace Fairlead.Game;

/// <summary>A lighthouse of the plan, with the character of its light.</summary>
public sealed class LighthouseHandle : GroundedHandle
{
    /// <summary>For a "class" that reads as false, and for one that reads as true.</summary>
    public Template[] LighthouseTemplates = [];

    public override void OnReceiveJSON(JsonNode N, float worldScale)
    {
        var modelClass = N["class"].Text;
        var isSecond = modelClass.Length > 0 && !modelClass.Equals("false", StringComparison.OrdinalIgnoreCase);
        Show(modelClass, LighthouseTemplates[isSecond ? 1 : 0])
            .GetBelow<Lighthouse>()?.SetTimes(Math.Max(N["lightInterval"].AsInt, 1), Math.Max(N["lightGroup"].AsInt, 1));
    }
}

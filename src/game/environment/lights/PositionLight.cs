namespace Fairlead.Game;

/// <summary>One navigation light, and the sector from which it is seen: degrees clockwise from the bow.</summary>
public sealed class PositionLight
{
    public required SceneObject Lamp;
    public LightType Type;

    /// <summary>Measures the sector from -180 to 180 instead of from 0 to 360, for one that spans the bow.</summary>
    public bool Angle180;

    public float AngleMin;
    public float AngleMax;

    public enum LightType
    {
        Position,

        /// <summary>Shown only under power, and so are all lamps that follow it.</summary>
        Engine,
    }
}

namespace Fairlead.Host;

/// <summary>The ways in which a body can move, along and about the world's axes.</summary>
[Flags]
public enum Freedom
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

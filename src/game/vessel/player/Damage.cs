namespace Fairlead.Game;

/// <summary>What has happened to one small cell of the hull.</summary>
public sealed class Damage(string textCode, Vector3 position, float severity)
{
    private static readonly Vector3 CellsPerUnit = new(5f, 5f, 10f);

    public string TextCode { get; } = textCode;

    /// <summary>In the boat's frame; zero for damage that has no place.</summary>
    public Vector3 Position { get; } = position;

    public float Severity { get; set; } = severity;

    public string Key => $"{(int)(Position.Y * CellsPerUnit.Y)}:{(int)(Position.X * CellsPerUnit.X)}:{(int)(Position.Z * CellsPerUnit.Z)}";

    public string GetAsString() => Localization.StringForKey(TextCode);
}

namespace Fairlead.Host;

/// <summary>One corner of a triangle, laid out as the renderer takes it.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Rgba)
{
    /// <summary>A colour as four bytes, red first in memory.</summary>
    public static uint Pack(Color color)
    {
        var bytes = Vector4.Clamp(color.ToVector4(), Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }
}

/*
 * Holds one mesh's buffers and draws ranges of its triangles. Follow fills them from a Mesh
 * whenever its version changes, while SetVertices and SetIndices take data directly; either way
 * the data must be in place before Draw. The vertex array remembers the attribute layout and the
 * index buffer, so drawing binds nothing else.
 */
using System.Runtime.InteropServices;

namespace Fairlead.Desktop;

/// <summary>Vertices and indices on the graphics card. Attributes 0 to 3 are position, normal, texture coordinates and colour.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Shared by all meshes and refilled by each upload, so its storage is reused and uploads must
    /// not overlap.
    /// </summary>
    private static readonly List<Vertex> Staging = [];

    private readonly uint _layout = Gl.GenVertexArray();
    private readonly uint _vertices = Gl.GenBuffer();
    private readonly uint _indices = Gl.GenBuffer();
    private int _version = -1;

    public GpuMesh()
    {
        Gl.BindVertexArray(_layout);
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array records this binding, so it must be bound first.
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        Describe(0, 3, VertexAttribPointerType.Float, 0);
        Describe(1, 3, VertexAttribPointerType.Float, sizeof(Vector3));
        Describe(2, 2, VertexAttribPointerType.Float, 2 * sizeof(Vector3));
        // Colour follows two Vector3s and a Vector2, and its bytes are scaled so that 255 reads as
        // 1.
        Describe(3, 4, VertexAttribPointerType.UnsignedByte, 2 * sizeof(Vector3) + sizeof(Vector2));
    }

    /// <summary>Uploads the mesh unless this version of it is here already.</summary>
    public void Follow(Mesh mesh)
    {
        if (_version == mesh.Version)
        {
            return;
        }

        _version = mesh.Version;
        Staging.Clear();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            // Shorter attribute arrays are filled up: normals point up, texture coordinates are
            // default, and colour is all ones, opaque white.
            Staging.Add(new Vertex(
                mesh.Positions[i],
                i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.Up,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : default,
                i < mesh.Colors.Length ? Vertex.Pack(mesh.Colors[i]) : uint.MaxValue));
        }

        SetVertices(CollectionsMarshal.AsSpan(Staging));
        SetIndices(mesh.Indices);
    }

    public void SetVertices(ReadOnlySpan<Vertex> vertices)
    {
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StaticDraw);
    }

    public void SetIndices(ReadOnlySpan<int> indices)
    {
        // The index buffer binding belongs to the bound vertex array; without this line the upload
        // would go to another mesh's indices.
        Gl.BindVertexArray(_layout);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(int firstIndex, int indexCount)
    {
        Gl.BindVertexArray(_layout);
        // With a buffer bound, the pointer is an offset in bytes: first index 6 becomes 24.
        Gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
        FrameCounts.AddDraw(indexCount / 3);
        Handover.Drew(indexCount);
    }

    public void Dispose()
    {
        Gl.DeleteVertexArray(_layout);
        Gl.DeleteBuffer(_vertices);
        Gl.DeleteBuffer(_indices);
    }

    private static void Describe(uint attribute, int size, VertexAttribPointerType type, int offset)
    {
        Gl.EnableVertexAttribArray(attribute);
        Gl.VertexAttribPointer(attribute, size, type, type == VertexAttribPointerType.UnsignedByte, (uint)sizeof(Vertex), (void*)offset);
    }
}

using NightGym.Platform.Baking;
using Raylib_cs;

namespace NightGym.Desktop;

/// <summary>Uploads a surface mesh, with its baked light as vertex colours when given.</summary>
internal static class LitMeshUpload
{
    /// <param name="light">Four bytes per vertex, or null for a mesh without vertex colours.</param>
    public static Mesh Upload(SurfaceMesh surface, byte[]? light) => Send(Fill(surface, light));

    /// <summary>The mesh's vertices in raylib's arrays, touching no GL state, so it can be made on a worker; <see cref="Send"/> uploads it.</summary>
    public static unsafe Mesh Fill(SurfaceMesh surface, byte[]? light)
    {
        var mesh = default(Mesh);
        var count = surface.VertexCount;
        mesh.VertexCount = count;
        mesh.TriangleCount = surface.Indices.Count / 3;
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(surface.Indices.Count * sizeof(ushort)));
        for (var i = 0; i < count; i++)
        {
            var p = surface.Positions[i];
            var n = surface.Normals[i];
            var uv = surface.Uvs[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
        }
        for (var i = 0; i < surface.Indices.Count; i++)
        {
            mesh.Indices[i] = surface.Indices[i];
        }
        if (light != null)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)light.Length);
            light.AsSpan().CopyTo(new Span<byte>(mesh.Colors, light.Length));
        }
        return mesh;
    }

    /// <summary>A baked piece's vertices in raylib's arrays, in one state's light, touching no GL state.</summary>
    public static unsafe Mesh Fill(LitPart part, byte[] light)
    {
        var mesh = default(Mesh);
        var count = part.VertexCount;
        mesh.VertexCount = count;
        mesh.TriangleCount = part.Indices.Length / 3;
        mesh.Vertices = Copy(part.Positions);
        mesh.Normals = Copy(part.Normals);
        mesh.TexCoords = Copy(part.Uvs);
        mesh.Indices = Copy(part.Indices);
        mesh.Colors = Copy(light);
        return mesh;
    }

    /// <summary>The values in memory raylib owns.</summary>
    private static unsafe T* Copy<T>(T[] values) where T : unmanaged
    {
        var copy = (T*)Raylib.MemAlloc((uint)(values.Length * sizeof(T)));
        values.AsSpan().CopyTo(new Span<T>(copy, values.Length));
        return copy;
    }

    /// <summary>Uploads a mesh made by <see cref="Fill"/>, on the drawing thread.</summary>
    public static unsafe Mesh Send(Mesh mesh)
    {
        Raylib.UploadMesh(ref mesh, false);
        // The GPU holds it now; drawing never reads the copies, so they are not kept. The indices stay: raylib
        // draws indexed only when a mesh still has them.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
        return mesh;
    }

    /// <summary>Frees a mesh made by <see cref="Fill"/> that is not to be uploaded after all.</summary>
    public static unsafe void Discard(Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        Raylib.MemFree(mesh.Indices);
    }

    /// <summary>Replaces the vertex colours of a mesh uploaded with them.</summary>
    public static unsafe void UpdateLight(Mesh mesh, byte[] light)
    {
        fixed (byte* data = light)
        {
            // Buffer 3 is the colours in raylib's layout.
            Raylib.UpdateMeshBuffer(mesh, 3, data, light.Length, 0);
        }
    }
}

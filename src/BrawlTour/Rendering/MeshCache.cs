using Raylib_cs;
using EngineMesh = BrawlTour.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace BrawlTour.Rendering;

/// <summary>The GPU copy of a mesh and its patches, in the order of its uploaded indices.</summary>
internal readonly record struct UploadedMesh(GpuMesh Gpu, Cluster[] Clusters, int Version);

/// <summary>
/// The GPU copy of each Engine mesh, uploaded on first use and again only when its version changes; its
/// triangles are regrouped into patches (<see cref="MeshClusters"/>) so that views can leave out what they
/// do not see. Copies live until the window closes: the game builds its meshes once, at start.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, UploadedMesh> entries = new(ReferenceEqualityComparer.Instance);

    public UploadedMesh Get(EngineMesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry;
            Raylib.UnloadMesh(entry.Gpu);
        }
        var gpu = Upload(mesh, out var clusters);
        entry = new UploadedMesh(gpu, clusters, mesh.Version);
        entries[mesh] = entry;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadMesh(entry.Gpu);
        entries.Clear();
    }

    // The patches' indices are written straight into the GPU copy.
    private static GpuMesh Upload(EngineMesh mesh, out Cluster[] clusters)
    {
        var n = mesh.VertexCount;
        var indexCount = mesh.Indices.Length;
        var gpu = new GpuMesh
        {
            VertexCount = n,
            TriangleCount = mesh.TriangleCount,
            Vertices = Alloc<float>(n * 3),
            Normals = Alloc<float>(n * 3),
            TexCoords = Alloc<float>(n * 2),
            Colors = Alloc<byte>(n * 4),
            Indices = Alloc<ushort>(indexCount),
        };
        for (var i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var q = mesh.Normals[i];
            gpu.Vertices[3 * i] = p.X;
            gpu.Vertices[3 * i + 1] = p.Y;
            gpu.Vertices[3 * i + 2] = p.Z;
            gpu.Normals[3 * i] = q.X;
            gpu.Normals[3 * i + 1] = q.Y;
            gpu.Normals[3 * i + 2] = q.Z;
            var uv = mesh.Uvs is { } uvs ? uvs[i] : default;
            gpu.TexCoords[2 * i] = uv.X;
            gpu.TexCoords[2 * i + 1] = uv.Y;
            var c = mesh.Colors is { } colors ? colors[i] : Engine.Color.White;
            gpu.Colors[4 * i] = ColorBytes.Of(c.R);
            gpu.Colors[4 * i + 1] = ColorBytes.Of(c.G);
            gpu.Colors[4 * i + 2] = ColorBytes.Of(c.B);
            gpu.Colors[4 * i + 3] = ColorBytes.Of(c.A);
        }
        clusters = MeshClusters.Build(mesh, new Span<ushort>(gpu.Indices, indexCount));
        Raylib.UploadMesh(ref gpu, false);
        // Drawing reads only the GPU buffers; raylib's CPU copy would double every mesh in memory.
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    // Unloading the mesh frees these again, so they are left null.
    private static void FreeCpuCopy(ref GpuMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices);
        Raylib.MemFree(gpu.Normals);
        Raylib.MemFree(gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        Raylib.MemFree(gpu.Indices);
        gpu.Vertices = gpu.Normals = gpu.TexCoords = null;
        gpu.Colors = null;
        gpu.Indices = null;
    }

    // Raylib's allocator, as raylib frees a mesh's arrays with it.
    private static T* Alloc<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(Math.Max(1, count) * sizeof(T)));
}

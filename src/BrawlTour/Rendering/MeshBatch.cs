using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using BrawlTour.Engine.Rendering;
using GpuMesh = Raylib_cs.Mesh;

namespace BrawlTour.Rendering;

/// <summary>
/// Small meshes of one look (layer, lighting, emission, shadow casting) put into one vertex buffer in world
/// space each frame, colours baked in, so a fighter of twenty parts costs one draw instead of twenty. A
/// software renderer pays far more per draw than per vertex moved on the CPU. A batch of shapes only (for
/// shadows) keeps just the positions.
/// </summary>
internal sealed unsafe class MeshBatch(BatchKey key, bool shapeOnly) : IDisposable
{
    // The frame's vertices only go to the GPU, so they are kept in native memory: a batch that grows to a whole
    // stage's worth (hundreds of kilobytes) costs the collector nothing.
    private int vertexCapacity;
    private int indexCapacity;
    private float* positions;
    private float* normals;
    private byte* colors;
    private ushort* indices;
    private GpuMesh gpu;
    private int gpuVertexCapacity;
    private int gpuIndexCapacity;

    public BatchKey Key { get; } = key;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>The box around this frame's vertices, in the world.</summary>
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public GpuMesh Gpu => gpu;

    public bool Fits(Engine.Rendering.Mesh mesh) => VertexCount + mesh.VertexCount <= MeshBuilder.MaxVertices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Bounds = Bounds.Empty;
    }

    /// <param name="mesh">The renderer's mesh, or the shape that stands in for it.</param>
    public void Add(MeshRenderer renderer, Engine.Rendering.Mesh mesh)
    {
        var world = renderer.Node.WorldMatrix;
        var normalMatrix = shapeOnly || !Matrix4x4.Invert(world, out var inverse) ? world : Matrix4x4.Transpose(inverse);
        var tint = renderer.Material.BaseColor * renderer.Material.Color;
        Reserve(VertexCount + mesh.VertexCount, IndexCount + mesh.Indices.Length);
        var first = VertexCount;
        var meshColors = mesh.Colors;
        var min = Bounds.Min;
        var max = Bounds.Max;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = first + i;
            var p = Vector3.Transform(mesh.Positions[i], world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            positions[3 * v] = p.X;
            positions[3 * v + 1] = p.Y;
            positions[3 * v + 2] = p.Z;
            if (shapeOnly) continue;
            var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            normals[3 * v] = n.X;
            normals[3 * v + 1] = n.Y;
            normals[3 * v + 2] = n.Z;
            var c = meshColors is null ? tint : meshColors[i] * tint;
            colors[4 * v] = ColorBytes.Of(c.R);
            colors[4 * v + 1] = ColorBytes.Of(c.G);
            colors[4 * v + 2] = ColorBytes.Of(c.B);
            colors[4 * v + 3] = 255;
        }
        Bounds = new Bounds(min, max);
        // A mirroring transform turns the faces inside out; swapping two corners turns them back.
        var mirrored = world.GetDeterminant() < 0f;
        var source = mesh.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            indices[IndexCount++] = (ushort)(first + source[i]);
            indices[IndexCount++] = (ushort)(first + source[mirrored ? i + 2 : i + 1]);
            indices[IndexCount++] = (ushort)(first + source[mirrored ? i + 1 : i + 2]);
        }
        VertexCount += mesh.VertexCount;
    }

    /// <summary>Sends this frame's vertices to the GPU; the buffers are made larger only when they must be.</summary>
    public void Upload()
    {
        if (VertexCount == 0) return;
        if (VertexCount > gpuVertexCapacity || IndexCount > gpuIndexCapacity) CreateGpuMesh();
        Rlgl.UpdateVertexBuffer(gpu.VboId[GpuMesh.VboIdIndexVertices], positions, VertexCount * 12, 0);
        if (!shapeOnly)
        {
            Rlgl.UpdateVertexBuffer(gpu.VboId[GpuMesh.VboIdIndexNormals], normals, VertexCount * 12, 0);
            Rlgl.UpdateVertexBuffer(gpu.VboId[GpuMesh.VboIdIndexColors], colors, VertexCount * 4, 0);
        }
        Rlgl.UpdateVertexBufferElements(gpu.VboId[GpuMesh.VboIdIndexIndices], indices, IndexCount * 2, 0);
    }

    public void Dispose()
    {
        UnloadGpuMesh();
        NativeMemory.Free(positions);
        NativeMemory.Free(normals);
        NativeMemory.Free(colors);
        NativeMemory.Free(indices);
        positions = normals = null;
        colors = null;
        indices = null;
        (vertexCapacity, indexCapacity) = (0, 0);
    }

    private void UnloadGpuMesh()
    {
        if (gpuVertexCapacity > 0) Raylib.UnloadMesh(gpu);
        gpuVertexCapacity = 0;
    }

    private void Reserve(int vertices, int indexCount)
    {
        if (vertices > vertexCapacity)
        {
            vertexCapacity = Math.Min(MeshBuilder.MaxVertices, Math.Max(vertices, Math.Max(1024, vertexCapacity * 2)));
            positions = (float*)NativeMemory.Realloc(positions, (nuint)(3 * vertexCapacity * sizeof(float)));
            if (!shapeOnly)
            {
                normals = (float*)NativeMemory.Realloc(normals, (nuint)(3 * vertexCapacity * sizeof(float)));
                colors = (byte*)NativeMemory.Realloc(colors, (nuint)(4 * vertexCapacity));
            }
        }
        if (indexCount > indexCapacity)
        {
            indexCapacity = Math.Max(indexCount, Math.Max(3 * 2048, indexCapacity * 2));
            indices = (ushort*)NativeMemory.Realloc(indices, (nuint)(indexCapacity * sizeof(ushort)));
        }
    }

    private void CreateGpuMesh()
    {
        UnloadGpuMesh();
        var mesh = new GpuMesh
        {
            VertexCount = vertexCapacity,
            TriangleCount = indexCapacity / 3,
            Vertices = Alloc<float>(3 * vertexCapacity),
            Normals = shapeOnly ? null : Alloc<float>(3 * vertexCapacity),
            TexCoords = shapeOnly ? null : Alloc<float>(2 * vertexCapacity),
            Colors = shapeOnly ? null : Alloc<byte>(4 * vertexCapacity),
            Indices = Alloc<ushort>(indexCapacity),
        };
        Raylib.UploadMesh(ref mesh, true);
        gpu = mesh;
        gpuVertexCapacity = vertexCapacity;
        gpuIndexCapacity = indexCapacity;
    }

    private static T* Alloc<T>(int count) where T : unmanaged
    {
        var bytes = (uint)(Math.Max(1, count) * sizeof(T));
        var p = Raylib.MemAlloc(bytes);
        // Raylib's allocator does not promise zeroed memory; the texture coordinates stay as uploaded.
        new Span<byte>(p, (int)bytes).Clear();
        return (T*)p;
    }
}

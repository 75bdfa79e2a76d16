using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;

namespace BrawlTour.Rendering;

/// <summary>
/// Draws uploaded meshes with one shader bound for the whole pass: per mesh only its matrices, its uniforms
/// and its vertex array change. Textures stay bound between meshes that share them, which a software
/// renderer rewards (raylib's DrawMesh binds and unbinds every map around each draw).
/// </summary>
internal ref struct MeshPass
{
    private readonly Matrix4x4 viewProjection;
    private readonly int mvp;
    private readonly int model;
    private readonly int normal;
    private uint texture;

    /// <param name="viewProjection">In raylib's convention: view first, then projection.</param>
    public MeshPass(Shader shader, Matrix4x4 viewProjection, int mvp, int model = -1, int normal = -1)
    {
        this.viewProjection = viewProjection;
        this.mvp = mvp;
        this.model = model;
        this.normal = normal;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
    }

    /// <summary>Binds a picture to a texture unit for the rest of the pass.</summary>
    public static void BindUnit(int unit, uint id)
    {
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        Rlgl.ActiveTextureSlot(0);
    }

    public void UseTexture(uint id)
    {
        if (id == texture) return;
        texture = id;
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(id);
    }

    /// <param name="world">The object's world matrix in System.Numerics' convention.</param>
    public readonly void Draw(in GpuMesh mesh, in Matrix4x4 world, int indexCount)
    {
        Use(mesh, world);
        DrawIndices(0, indexCount);
    }

    /// <summary>Binds a mesh and its world matrix for the <see cref="DrawIndices"/> that follow.</summary>
    public readonly void Use(in GpuMesh mesh, in Matrix4x4 world)
    {
        var m = Matrix4x4.Transpose(world);
        if (model >= 0) Rlgl.SetUniformMatrix(model, m);
        if (normal >= 0)
        {
            // The inverse transpose, so normals stay square to surfaces under uneven scale.
            Matrix4x4.Invert(world, out var inverse);
            Rlgl.SetUniformMatrix(normal, inverse);
        }
        Rlgl.SetUniformMatrix(mvp, Raymath.MatrixMultiply(m, viewProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
    }

    /// <summary>Draws a run of the bound mesh's triangles, by their place in its index buffer.</summary>
    public readonly unsafe void DrawIndices(int first, int count)
    {
        if (count > 0) Rlgl.DrawVertexArrayElements(first, count, null);
    }

    /// <summary>
    /// Draws the patches of an uploaded mesh that the filter keeps; neighbouring patches go as one run, and a
    /// mesh with none kept is not even bound.
    /// </summary>
    public readonly void DrawPatches<TFilter>(in UploadedMesh mesh, in Matrix4x4 world, in TFilter filter) where TFilter : struct, IBoundsFilter
    {
        var bound = false;
        var runStart = 0;
        var runEnd = 0;
        foreach (ref readonly var cluster in mesh.Clusters.AsSpan())
        {
            if (!filter.Keeps(MeshClusters.WorldBounds(cluster, world))) continue;
            if (cluster.FirstIndex != runEnd)
            {
                DrawRun(mesh, world, ref bound, runStart, runEnd);
                runStart = cluster.FirstIndex;
            }
            runEnd = cluster.FirstIndex + cluster.IndexCount;
        }
        DrawRun(mesh, world, ref bound, runStart, runEnd);
    }

    private readonly void DrawRun(in UploadedMesh mesh, in Matrix4x4 world, ref bool bound, int start, int end)
    {
        if (end <= start) return;
        if (!bound) Use(mesh.Gpu, world);
        bound = true;
        DrawIndices(start, end - start);
    }

    /// <summary>Leaves the GL state as raylib expects it.</summary>
    public readonly void End(int unitsUsed)
    {
        Rlgl.DisableVertexArray();
        for (var unit = unitsUsed - 1; unit >= 0; unit--)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableShader();
    }
}

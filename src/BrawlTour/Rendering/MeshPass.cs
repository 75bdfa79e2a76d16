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
    public readonly void Draw(in GpuMesh mesh, in Matrix4x4 world) => Draw(mesh, world, mesh.TriangleCount * 3);

    public readonly void Draw(in GpuMesh mesh, in Matrix4x4 world, int indexCount)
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
        unsafe
        {
            Rlgl.DrawVertexArrayElements(0, indexCount, null);
        }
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

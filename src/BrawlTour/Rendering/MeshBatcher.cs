using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// Sorts a frame's mesh renderers into batches of small opaque meshes (<see cref="MeshBatch"/>) and the
/// rest, which are drawn one by one: still scenery (already merged, and kept apart from what moves), large
/// meshes, textured, transparent or double-sided ones.
/// </summary>
internal sealed class MeshBatcher : IDisposable
{
    /// <summary>Meshes larger than this are drawn on their own: moving their vertices every frame costs more than a draw.</summary>
    public const int MaxBatchedVertices = 1024;

    private readonly List<MeshBatch> all = [];

    public List<MeshBatch> Batches { get; } = new(16);

    public List<MeshRenderer> Singles { get; } = new(256);

    public void Build(List<MeshRenderer> renderers)
    {
        Batches.Clear();
        Singles.Clear();
        foreach (var batch in all) batch.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.Material;
            if (r.IsStill || r.Mesh!.VertexCount > MaxBatchedVertices || m.TexturePath is not null || m.IsTransparent || m.DoubleSided)
            {
                Singles.Add(r);
                continue;
            }
            BatchFor(new BatchKey(r.Layer, m.Unlit, m.Emission, r.CastShadows), r.Mesh).Add(r);
        }
        foreach (var batch in Batches) batch.Upload();
    }

    public void Dispose()
    {
        foreach (var batch in all) batch.Dispose();
        all.Clear();
    }

    private MeshBatch BatchFor(BatchKey key, Mesh mesh)
    {
        foreach (var batch in Batches)
            if (batch.Key == key && batch.Fits(mesh)) return batch;
        foreach (var batch in all)
        {
            if (batch.Key != key || batch.VertexCount != 0 || Batches.Contains(batch)) continue;
            Batches.Add(batch);
            return batch;
        }
        var created = new MeshBatch(key);
        all.Add(created);
        Batches.Add(created);
        return created;
    }
}

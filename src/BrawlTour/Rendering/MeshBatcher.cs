using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

/// <summary>
/// Sorts a frame's mesh renderers into batches of small opaque meshes (<see cref="MeshBatch"/>) and the
/// rest, which are drawn one by one: still scenery (already merged, and kept apart from what moves), large
/// meshes, textured, transparent or double-sided ones. The shadows of what moves get batches of their own,
/// of shapes only, made from the plainer shadow meshes where a renderer has one.
/// </summary>
internal sealed class MeshBatcher : IDisposable
{
    /// <summary>Meshes larger than this are drawn on their own: moving their vertices every frame costs more than a draw.</summary>
    public const int MaxBatchedVertices = 1024;

    // Shadows are all drawn alike, whatever the look of what casts them.
    private static readonly BatchKey ShadowKey = new(0, false, 0f);

    private readonly BatchSet looks = new(shapeOnly: false);
    private readonly BatchSet shadows = new(shapeOnly: true);

    public List<MeshBatch> Batches => looks.Used;

    public List<MeshBatch> ShadowBatches => shadows.Used;

    public List<MeshRenderer> Singles { get; } = new(256);

    /// <summary>Whether a renderer leaves a shadow on the floor at all.</summary>
    public static bool Casts(MeshRenderer r) =>
        r.CastShadows && r.Layer == 0 && !r.Material.Unlit && !r.Material.IsTransparent;

    /// <summary>What is flattened for a renderer's shadow.</summary>
    public static Mesh ShadowShape(MeshRenderer r) => r.ShadowMesh ?? r.Mesh!;

    /// <summary>Whether a caster's shadow is in the shadow batches rather than drawn on its own.</summary>
    public static bool CastsInBatch(MeshRenderer r) =>
        !r.IsStill && !r.Material.DoubleSided && ShadowShape(r).VertexCount <= MaxBatchedVertices;

    public void Build(List<MeshRenderer> renderers)
    {
        looks.Clear();
        shadows.Clear();
        Singles.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var m = r.Material;
            if (Casts(r) && CastsInBatch(r)) shadows.For(ShadowKey, ShadowShape(r)).Add(r, ShadowShape(r));
            if (r.IsStill || r.Mesh!.VertexCount > MaxBatchedVertices || m.TexturePath is not null || m.IsTransparent || m.DoubleSided)
            {
                Singles.Add(r);
                continue;
            }
            looks.For(new BatchKey(r.Layer, m.Unlit, m.Emission), r.Mesh).Add(r, r.Mesh);
        }
        looks.Upload();
        shadows.Upload();
    }

    public void Dispose()
    {
        looks.Dispose();
        shadows.Dispose();
    }

    /// <summary>The batches in use this frame, and every one made so far, kept for the frames to come.</summary>
    private sealed class BatchSet(bool shapeOnly) : IDisposable
    {
        private readonly List<MeshBatch> made = [];

        public List<MeshBatch> Used { get; } = new(16);

        public void Clear()
        {
            Used.Clear();
            foreach (var batch in made) batch.Clear();
        }

        public MeshBatch For(BatchKey key, Mesh mesh)
        {
            foreach (var batch in Used)
                if (batch.Key == key && batch.Fits(mesh)) return batch;
            foreach (var batch in made)
            {
                if (batch.Key != key || batch.VertexCount != 0 || Used.Contains(batch)) continue;
                Used.Add(batch);
                return batch;
            }
            var created = new MeshBatch(key, shapeOnly);
            made.Add(created);
            Used.Add(created);
            return created;
        }

        public void Upload()
        {
            foreach (var batch in Used) batch.Upload();
        }

        public void Dispose()
        {
            foreach (var batch in made) batch.Dispose();
            made.Clear();
        }
    }
}

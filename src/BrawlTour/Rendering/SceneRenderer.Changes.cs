using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Rendering;

// Where the 3D view changes while its camera stands still: over what moves (every mesh but the still
// scenery), the shadows it casts and the particles, for a frame drawn only where things changed.
internal sealed partial class SceneRenderer
{
    /// <param name="viewProjection">The view's, in System.Numerics' convention.</param>
    private PixelBox MovingBox(Camera camera, in Frustum seen, Matrix4x4 viewProjection, ShadowArea? shade, int width, int height)
    {
        var box = new ScreenBounds(viewProjection, width, height);
        foreach (var batch in batcher.Batches)
        {
            if (!camera.DrawsLayer(batch.Key.Layer)) continue;
            if (seen.Keeps(batch.Bounds)) box.Add(batch.Bounds);
        }
        if (shade is { } shadowed)
            foreach (var batch in batcher.ShadowBatches) box.Add(shadowed.ShadowOf(batch.Bounds));
        var singles = batcher.Singles;
        for (var i = 0; i < singles.Count; i++)
        {
            var r = singles[i];
            if (r.IsStill || !camera.DrawsLayer(r.Layer)) continue;
            var bounds = r.Mesh!.Bounds.Transform(r.Node.WorldMatrix);
            if (seen.Keeps(bounds)) box.Add(bounds);
            if (shade is { } area && MeshBatcher.Casts(r) && !MeshBatcher.CastsInBatch(r)) box.Add(area.ShadowOf(MeshBatcher.ShadowShape(r).Bounds.Transform(r.Node.WorldMatrix)));
        }
        if ((camera.LayerMask & Camera.MainLayers) != 0)
        {
            foreach (var effect in scene.Effects)
            {
                var stretch = effect.Settings.Stretch;
                var around = Bounds.Empty;
                foreach (ref readonly var p in effect.Particles)
                {
                    // A spark reaches along its motion (see Billboard).
                    var reach = new Vector3(p.Size * 0.5f + (stretch > 0f ? p.Velocity.Length() * stretch * 0.5f : 0f));
                    around = around.Encapsulate(new Bounds(p.Position - reach, p.Position + reach));
                }
                box.Add(around);
            }
        }
        return box.Box;
    }

    /// <summary>The window pixels that world boxes cover once projected; all of them once one reaches behind the eye.</summary>
    private struct ScreenBounds(Matrix4x4 viewProjection, int width, int height)
    {
        private Vector2 min = new(float.MaxValue);
        private Vector2 max = new(float.MinValue);
        private bool whole;

        public readonly PixelBox Box => whole ? PixelBox.Window(width, height) : PixelBox.Around(min, max, 2).Intersect(PixelBox.Window(width, height));

        public void Add(in Bounds bounds)
        {
            if (bounds.IsEmpty || whole) return;
            for (var i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? bounds.Min.X : bounds.Max.X, (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
                var clip = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
                if (clip.W < 1e-3f)
                {
                    whole = true;
                    return;
                }
                var at = new Vector2((clip.X / clip.W * 0.5f + 0.5f) * width, (0.5f - clip.Y / clip.W * 0.5f) * height);
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
        }
    }
}

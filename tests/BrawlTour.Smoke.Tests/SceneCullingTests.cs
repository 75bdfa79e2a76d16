/*
 * Checks the two halves of scene culling: splitting a mesh into index ranges with bounding boxes,
 * and testing a box against the camera's view. The first test rebuilds a plane's index list
 * through MeshClusters.Build and walks the resulting ranges in order against both the new list and
 * the mesh's own. The second builds a Frustum from a view matrix times a projection matrix and
 * asks it about one box at a time.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;
using BrawlTour.Rendering;

namespace BrawlTour.Smoke.Tests;

public class SceneCullingTests
{
    [Fact]
    public void Patches_hold_every_triangle_once_and_their_boxes_hold_their_corners()
    {
        // A long street's worth of ground: many patches, with triangles in every one.
        var mesh = MeshFactory.Plane(40f, 12f, 20, 6);
        var indices = new ushort[mesh.Indices.Length];
        var clusters = MeshClusters.Build(mesh, indices);

        Assert.True(clusters.Length > 1);
        var covered = 0;
        foreach (var c in clusters)
        {
            // Each range must begin where the one before ended, so a gap or an overlap fails here.
            Assert.Equal(covered, c.FirstIndex);
            covered += c.IndexCount;
            for (var i = c.FirstIndex; i < c.FirstIndex + c.IndexCount; i++)
            {
                var p = mesh.Positions[indices[i]];
                Assert.True(Vector3.Clamp(p, c.Bounds.Min, c.Bounds.Max) == p, $"corner {p} outside its patch");
            }
        }
        Assert.Equal(mesh.Indices.Length, covered);
        var triangles = Triangles(mesh.Indices).ToHashSet();
        // Sets ignore the order in which Build places triangles, but the corners within a triple
        // are ordered, so a triangle with its corners rotated counts as a different one.
        Assert.Equal(triangles, Triangles(indices).ToHashSet());
    }

    [Theory]
    [InlineData(0f, 1f, -10f, true)]     // straight ahead
    [InlineData(0f, 1f, 10f, false)]     // behind the camera
    [InlineData(60f, 1f, -10f, false)]   // far off to the side
    [InlineData(0f, 1f, -300f, false)]   // beyond the far plane
    [InlineData(8f, 1f, -10f, true)]     // across the right edge
    public void A_view_keeps_the_boxes_it_can_see(float x, float y, float z, bool seen)
    {
        var eye = new Vector3(0f, 1f, 0f);
        var view = new Frustum(Matrix4x4.CreateLookAt(eye, eye - Vector3.UnitZ, Vector3.UnitY) *
                               Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4f, 16f / 9f, 0.1f, 200f));
        // The box is 2 units wide. At 10 units ahead the view reaches about 7.4 to each side (10 ×
        // tan 22.5° × 16/9), so a box centred at x = 8 spans 7 to 9 and straddles the edge.
        var box = new Bounds(new Vector3(x, y, z) - Vector3.One, new Vector3(x, y, z) + Vector3.One);
        Assert.Equal(seen, view.Touches(box));
    }

    private static IEnumerable<(ushort, ushort, ushort)> Triangles(ushort[] indices)
    {
        for (var i = 0; i < indices.Length; i += 3) yield return (indices[i], indices[i + 1], indices[i + 2]);
    }
}

/*
 * Checks the generated meshes by their geometry instead of by stored vertex lists. Corners fetches
 * a triangle through the index array, and the cross product of two of its edges gives the side it
 * faces, which is compared with the outward direction and the stored normals. Further tests cover
 * merging, custom vertex data and bounds after an edit in place.
 */
using System.Numerics;
using BrawlTour.Engine.Rendering;

namespace BrawlTour.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// The vector is the expected half size. A capsule's height includes its caps, so a height of 2
    /// gives 1, and a tapered cylinder is as wide as its larger radius.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Primitives => new()
    {
        { "box", MeshFactory.Box(2f, 1f, 3f), new Vector3(1f, 0.5f, 1.5f) },
        { "sphere", MeshFactory.Sphere(1f), new Vector3(1f, 1f, 1f) },
        { "capsule", MeshFactory.Capsule(0.5f, 2f), new Vector3(0.5f, 1f, 0.5f) },
        { "cylinder", MeshFactory.Cylinder(0.5f, 3f), new Vector3(0.5f, 1.5f, 0.5f) },
        { "tapered", MeshFactory.Cylinder(0.5f, 0.25f, 1f), new Vector3(0.5f, 0.5f, 0.5f) },
        { "cone", MeshFactory.Cone(1f, 2f), new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void A_primitive_is_centred_with_its_size_and_every_face_turned_outwards(string name, Mesh mesh, Vector3 half)
    {
        AssertClose(-half, mesh.Bounds.Min, name);
        AssertClose(half, mesh.Bounds.Max, name);
        foreach (var n in mesh.Normals) Assert.Equal(1f, n.Length(), 3);
        // Convex shapes around the origin: a front face looks away from the centre.
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            // Counter-clockwise corners make this product point towards the viewer, so its
            // direction shows which side is the front.
            var normal = Vector3.Cross(b - a, c - a);
            // Triangles collapsed to a line or point, as can occur at a pole, have no usable
            // direction and are skipped.
            if (normal.Length() < 1e-6f) continue;
            // The average of the corners points from the origin to the face, so a positive dot
            // product means the face looks away from the centre.
            Assert.True(Vector3.Dot(normal, (a + b + c) / 3f) > 0f, $"{name}: triangle {t} faces inwards");
            Assert.True(Vector3.Dot(normal, mesh.Normals[mesh.Indices[3 * t]]) > 0f, $"{name}: triangle {t} disagrees with its normals");
        }
    }

    [Fact]
    public void A_plane_lies_flat_facing_up_split_into_its_grid()
    {
        var plane = MeshFactory.Plane(4f, 2f, divisionsX: 4, divisionsZ: 2);

        // 4 × 2 cells need 5 × 3 = 15 vertices and two triangles apiece, 16 in total.
        Assert.Equal(15, plane.VertexCount);
        Assert.Equal(16, plane.TriangleCount);
        AssertClose(new Vector3(-2f, 0f, -1f), plane.Bounds.Min);
        AssertClose(new Vector3(2f, 0f, 1f), plane.Bounds.Max);
        for (var t = 0; t < plane.TriangleCount; t++)
        {
            var (a, b, c) = Corners(plane, t);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        }
    }

    [Fact]
    public void Merging_places_each_part_offsets_its_indices_and_multiplies_its_colours()
    {
        var red = new Color(1f, 0f, 0f);
        var box = MeshFactory.Box(Vector3.One, new Color(0.5f, 0.5f, 1f));
        var merged = MeshFactory.Merge("wall",
            new MeshPart(box, Matrix4x4.CreateTranslation(10f, 0f, 0f), red),
            MeshPart.At(box, new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(2f), Color.White));

        Assert.Equal(2 * box.VertexCount, merged.VertexCount);
        Assert.Equal(2 * box.TriangleCount, merged.TriangleCount);
        // Parts keep their order in the merged arrays, so the first VertexCount positions are the
        // first box: centre 10 less half a unit is 9.5.
        AssertClose(new Vector3(9.5f, -0.5f, -0.5f), Bounds.Of(merged.Positions.AsSpan(0, box.VertexCount)).Min);
        // The second box is doubled to a half size of 1 and raised by 5, so its top is at 6.
        AssertClose(new Vector3(1f, 6f, 1f), Bounds.Of(merged.Positions.AsSpan(box.VertexCount)).Max);
        // Part colour times vertex colour, per channel: (0.5, 0.5, 1) × (1, 0, 0) = (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0f, 0f), merged.Colors![0]);
        Assert.Equal(new Color(0.5f, 0.5f, 1f), merged.Colors![box.VertexCount]);
        // Indices of the second part must be shifted past the first part's vertices, or its
        // triangles would draw the first box again.
        Assert.All(merged.Indices.AsSpan(box.Indices.Length).ToArray(), i => Assert.True(i >= box.VertexCount));
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_turned_outwards()
    {
        // Scaling one axis by -1 reverses the corner order, so the merge has to turn the triangles
        // back for them to face outwards.
        var merged = MeshFactory.Merge("mirrored", new MeshPart(MeshFactory.Sphere(1f), Matrix4x4.CreateScale(-1f, 1f, 1f)));

        for (var t = 0; t < merged.TriangleCount; t++)
        {
            var (a, b, c) = Corners(merged, t);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.Length() < 1e-6f) continue;
            Assert.True(Vector3.Dot(normal, a + b + c) > 0f);
            Assert.True(Vector3.Dot(merged.Normals[merged.Indices[3 * t]], a) > 0f);
        }
    }

    [Fact]
    public void Merging_past_the_sixteen_bit_index_range_is_refused()
    {
        var sphere = MeshFactory.Sphere(1f, rings: 64, slices: 64);
        // Rounding the quotient down and adding one gives the fewest copies whose vertices exceed
        // the limit.
        var parts = Enumerable.Repeat(new MeshPart(sphere, Matrix4x4.Identity), MeshBuilder.MaxVertices / sphere.VertexCount + 1).ToArray();

        Assert.Throws<InvalidOperationException>(() => MeshFactory.Merge("too big", parts));
    }

    [Fact]
    public void Custom_vertex_data_gets_smooth_normals_when_it_has_none_and_bad_indices_are_refused()
    {
        // The corners run counter-clockwise seen from above, so the computed normals should be +Y.
        Vector3[] quad = [new(0, 0, 0), new(1, 0, 0), new(1, 0, -1), new(0, 0, -1)];
        var mesh = MeshFactory.Custom("quad", quad, [0, 1, 2, 0, 2, 3]);

        Assert.All(mesh.Normals, n => AssertClose(Vector3.UnitY, n));
        // Four vertices allow indices 0 to 3, so 4 is out of range; two indices, below, do not
        // make a triangle.
        Assert.Throws<ArgumentException>(() => MeshFactory.Custom("bad", quad, [0, 1, 4]));
        Assert.Throws<ArgumentException>(() => MeshFactory.Custom("bad", quad, [0, 1]));
    }

    [Fact]
    public void Bounds_follow_a_mesh_changed_in_place()
    {
        var mesh = MeshFactory.Box(Vector3.One);
        // Reading the bounds before the edit makes sure that a value kept from this first read
        // would be caught below.
        Assert.Equal(0.5f, mesh.Bounds.Max.X, 5);

        for (var i = 0; i < mesh.Positions.Length; i++) mesh.Positions[i] *= 4f;
        // Writing to Positions directly gives the mesh no notice; this call raises Version and
        // lets the bounds follow, from 0.5 to 2.
        mesh.MarkChanged();

        Assert.Equal(2f, mesh.Bounds.Max.X, 5);
        Assert.Equal(1, mesh.Version);
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int triangle) =>
        (mesh.Positions[mesh.Indices[3 * triangle]], mesh.Positions[mesh.Indices[3 * triangle + 1]], mesh.Positions[mesh.Indices[3 * triangle + 2]]);

    /// <summary>
    /// Allows a distance of 0.0001 in total, since sines and matrix products do not come out exact.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, string what = "")
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }
}

using System.Runtime.InteropServices;
using System.Numerics;
using BrawlTour.Engine.Rendering;
using EngineMesh = BrawlTour.Engine.Rendering.Mesh;

namespace BrawlTour.Rendering;

/// <summary>One patch of a large mesh: a run of its reordered indices and the box around their corners.</summary>
internal readonly record struct Cluster(int FirstIndex, int IndexCount, Bounds Bounds);

/// <summary>
/// Cuts a large mesh (a stage's merged scenery) into patches on a grid over the ground, each patch's
/// triangles one run of indices, so a view draws only the patches it sees and the shadow only those near
/// the fight. Patches are ordered row by row, so neighbours seen together are drawn as one run.
/// </summary>
internal static unsafe class MeshClusters
{
    /// <summary>Width of a patch on the ground, in metres.</summary>
    public const float CellSize = 6f;

    // 21 bits each for the row, the column (both offset to be positive) and the triangle.
    private const int FieldBits = 21;
    private const long FieldMask = (1L << FieldBits) - 1;

    /// <summary>Writes the mesh's indices regrouped by patch into <paramref name="indices"/> (as long as the mesh's own).</summary>
    /// <returns>The patches, in the order of the written indices.</returns>
    public static Cluster[] Build(EngineMesh mesh, Span<ushort> indices, float cellSize = CellSize)
    {
        var source = mesh.Indices;
        var positions = mesh.Positions;
        var triangles = source.Length / 3;
        // One sortable number per triangle: its patch's row and column, then the triangle itself, so an in-place
        // sort keeps each patch's triangles in the order they were built. Native: nothing of it is left to collect.
        var keys = (long*)NativeMemory.Alloc((nuint)Math.Max(1, triangles), sizeof(long));
        var order = new Span<long>(keys, triangles);
        try
        {
            for (var t = 0; t < triangles; t++)
            {
                var center = (positions[source[3 * t]] + positions[source[3 * t + 1]] + positions[source[3 * t + 2]]) / 3f;
                order[t] = SortKey((int)MathF.Floor(center.Z / cellSize), (int)MathF.Floor(center.X / cellSize), t);
            }
            order.Sort();
            var clusters = new List<Cluster>();
            var first = 0;
            var box = Bounds.Empty;
            for (var i = 0; i < triangles; i++)
            {
                var t = (int)(order[i] & FieldMask);
                for (var k = 0; k < 3; k++)
                {
                    var index = source[3 * t + k];
                    indices[3 * i + k] = index;
                    box = box.Encapsulate(positions[index]);
                }
                var last = i == triangles - 1 || order[i + 1] >> FieldBits != order[i] >> FieldBits;
                if (!last) continue;
                clusters.Add(new Cluster(first, 3 * (i + 1) - first, box));
                first = 3 * (i + 1);
                box = Bounds.Empty;
            }
            return [.. clusters];
        }
        finally
        {
            NativeMemory.Free(keys);
        }
    }

    private static long SortKey(int row, int column, int triangle) =>
        ((row + (1L << (FieldBits - 1))) & FieldMask) << (2 * FieldBits) | ((column + (1L << (FieldBits - 1))) & FieldMask) << FieldBits | (triangle & FieldMask);

    /// <summary>The box of a patch in the world, for a mesh drawn with this world matrix.</summary>
    public static Bounds WorldBounds(in Cluster cluster, in Matrix4x4 world) =>
        world.IsIdentity ? cluster.Bounds : cluster.Bounds.Transform(world);
}

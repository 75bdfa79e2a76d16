using System.Numerics;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Rendering;

/// <summary>
/// Pictures between the last two fixed steps, for a display faster than the steps, which would otherwise show
/// each step for two frames or three by turns. Before each step the world place of everything drawn that moves
/// (the fighters' parts, their weapons, the cameras) is noted; a frame then draws each part that far between its
/// noted place and its place now as the display is into the next step, and puts every node back exactly as the
/// step left it, so the game's logic never sees the picture's places. A part that jumped (a camera cut, a fighter
/// set on its mark) is drawn where it is. Particles and the interface move with the steps.
/// </summary>
internal sealed class BetweenSteps
{
    // A step's move farther than this, or a turn wider than about 60°, is a jump, not a motion to smooth.
    private const float JumpDistance = 1f;
    private const float JumpTurnCosine = 0.866f;

    private readonly List<(Node Node, Matrix4x4 World)> noted = new(256);
    private readonly List<(Node Node, Matrix4x4 World)> placed = new(256);
    private readonly List<(Node Node, (Vector3, Quaternion, Vector3) Pose)> saved = new(256);
    private readonly HashSet<Node> seen = new(256);

    /// <summary>Before a step: notes where everything that moves in <paramref name="drawn"/> is now.</summary>
    public void Note(DrawList drawn)
    {
        noted.Clear();
        seen.Clear();
        foreach (var r in drawn.Renderers)
            if (!r.IsStill && seen.Add(r.Node)) noted.Add((r.Node, r.Node.WorldMatrix));
        foreach (var camera in drawn.Cameras)
            if (seen.Add(camera.Node)) noted.Add((camera.Node, camera.Node.WorldMatrix));
    }

    /// <summary>Moves what moved in the last step back towards its noted place, for a picture <paramref name="alpha"/> of a step on from that.</summary>
    public void Apply(float alpha)
    {
        Restore();
        if (alpha >= 1f) return;
        // Where everything goes is worked out first, from the places the step left: moving a part moves what hangs from it.
        placed.Clear();
        foreach (var (node, before) in noted)
        {
            var now = node.WorldMatrix;
            if (now != before && Between(before, now, alpha) is { } world) placed.Add((node, world));
        }
        // Hierarchy order: a part is placed under its parent's new place.
        foreach (var (node, world) in placed)
        {
            var parent = node.Parent?.WorldMatrix ?? Matrix4x4.Identity;
            if (!Matrix4x4.Invert(parent, out var toParent) || !Matrix4x4.Decompose(world * toParent, out var scale, out var rotation, out var position)) continue;
            saved.Add((node, node.LocalPose));
            node.LocalPose = (position, rotation, scale);
        }
    }

    /// <summary>Puts every node moved for the picture back as the step left it.</summary>
    public void Restore()
    {
        for (var i = saved.Count - 1; i >= 0; i--) saved[i].Node.LocalPose = saved[i].Pose;
        saved.Clear();
    }

    private static Matrix4x4? Between(in Matrix4x4 before, in Matrix4x4 now, float alpha)
    {
        if (!Matrix4x4.Decompose(before, out var scaleBefore, out var turnBefore, out var placeBefore) ||
            !Matrix4x4.Decompose(now, out var scaleNow, out var turnNow, out var placeNow)) return null;
        if (Vector3.DistanceSquared(placeBefore, placeNow) > JumpDistance * JumpDistance ||
            MathF.Abs(Quaternion.Dot(turnBefore, turnNow)) < JumpTurnCosine) return null;
        return Matrix4x4.CreateScale(Vector3.Lerp(scaleBefore, scaleNow, alpha)) *
               Matrix4x4.CreateFromQuaternion(Quaternion.Slerp(turnBefore, turnNow, alpha)) *
               Matrix4x4.CreateTranslation(Vector3.Lerp(placeBefore, placeNow, alpha));
    }
}

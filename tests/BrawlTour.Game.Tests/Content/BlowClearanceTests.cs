/*
 * Measures how deep an attacker's fists and blades go into either fighter's head during each
 * attack clip. Blows lists the clips and pairings; the test builds the two fighters as Posed
 * objects at the arena's stands and steps through the clip at 60 frames a second. At each step
 * Pose must set both rigs first, because HeadCentre, Fists and Edge read the bones' current
 * transforms. Heads and fists are treated as balls and blades as rows of points, and every overlap
 * beyond Touch is collected and reported together at the end. No animator or scene driver runs.
 */
using System.Numerics;
using BrawlTour.Engine.Animation;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Content;

/// <summary>
/// Every blow played frame by frame on the built fighters, standing at their fighting spots: the fists
/// and the blades may touch a face but never sink into the opponent's head or the fighter's own.
/// </summary>
public class BlowClearanceTests
{
    /// <summary>How far a fist or an edge may press into a head's sphere: a touch on the face, no deeper.</summary>
    private const float Touch = 0.02f;

    /// <summary>
    /// Clips are sampled at 60 frames a second; contact between two samples is not seen.
    /// </summary>
    private const float Step = 1f / 60f;

    private static readonly AnimatorController Graph = FighterAnimatorController.Build();

    private static readonly WeaponType[] Blades = [WeaponType.Katana, WeaponType.Kunai, WeaponType.Sai, WeaponType.Naginata];

    /// <summary>
    /// 7 attack, 3 armed and 6 fatality clips in 4 pairings give 16 × 4 = 64 cases.
    /// </summary>
    public static TheoryData<string, string> Blows()
    {
        var data = new TheoryData<string, string>();
        var clips = Enumerable.Range(0, 7).Select(i => $"attack_{i}")
            .Concat(Enumerable.Range(0, 3).Select(i => $"armed_{i}"))
            .Concat(Enumerable.Range(0, 6).Select(i => $"fatality_{i}"));
        foreach (var clip in clips)
            foreach (var pairing in new[] { "player on mob", "gloved mob on player", "boss on player", "player on boss" })
                data.Add(clip, pairing);
        return data;
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void Fists_and_blades_stay_out_of_both_heads(string clipName, string pairing)
    {
        var scene = new Scene(new FakeWallClock());
        var arena = new SceneObject(scene, "Arena");
        var (playerPath, mobPath, bossPath) = FightArea.Build(arena);
        var player = new Posed(arena, PlayerSkins.All()[0], playerPath, facing: 1f, scale: 1f);
        // Only the chosen arm runs, so just one opponent is built beside the player. The last arm
        // stands for "player on boss".
        var (attacker, opponent) = pairing switch
        {
            "player on mob" => (player, new Posed(arena, MobBodies.All()[0], mobPath, -1f, 1f)),
            "gloved mob on player" => (new Posed(arena, MobBodies.All().First(l => l.Hands == Hands.BoxingGloves), mobPath, -1f, 1f), player),
            "boss on player" => (new Posed(arena, BossBodies.All().First(l => l.Hands == Hands.BoxingGloves), bossPath, -1f, BossBodies.Scale), player),
            _ => (player, new Posed(arena, BossBodies.All()[0], bossPath, -1f, BossBodies.Scale)),
        };
        var clip = Graph[clipName].Clip;
        var finisher = clipName.StartsWith("fatality_", StringComparison.Ordinal);
        // A finishing move faces a knocked-out opponent, who is thrown off by its blow: its head counts up to the hit.
        var stance = Graph[finisher ? "stun" : FighterAnimatorController.Idle].Clip;
        // The hit event must exist in every finishing clip, as First throws without one. Other
        // clips count the opponent's head to their end.
        var opponentUntil = finisher ? clip.Events.First(e => e.Name == FighterEvents.Hit).Time : clip.Length;
        // Only these clips are checked with blades. All four weapons are measured against the same
        // pose, as the clip does not depend on which is held.
        var armed = clipName.StartsWith("armed_", StringComparison.Ordinal) || clipName == "fatality_5";

        var faults = new List<string>();
        // Time is computed from the frame number, so rounding errors do not add up. A clip of 0.51
        // s is sampled at frames 0 to 30, as frame 31 would be at 0.517 s.
        for (var frame = 0; frame * Step <= clip.Length; frame++)
        {
            var t = frame * Step;
            attacker.Pose(clip, t);
            // The stance loops while the blow plays: with a stance of 0.8 s, t = 1.0 samples it at
            // 0.2.
            opponent.Pose(stance, t % stance.Length);
            var heads = new List<(string Whose, Vector3 Centre, float Radius)> { ("own", attacker.HeadCentre, attacker.HeadRadius) };
            if (t <= opponentUntil) heads.Add(("opponent's", opponent.HeadCentre, opponent.HeadRadius));
            foreach (var (whose, centre, radius) in heads)
            {
                foreach (var (fist, fistCentre, fistRadius) in attacker.Fists())
                {
                    // Positive when the balls overlap. With radii 0.12 and 0.05 and centres 0.14
                    // apart the depth is 0.03, over Touch, and is reported as 3.0 cm; balls apart
                    // give a negative depth.
                    var depth = radius + fistRadius - Vector3.Distance(fistCentre, centre);
                    if (depth > Touch) faults.Add($"{fist} {depth * 100f:0.0} cm into the {whose} head at {t:0.00} s");
                }
                if (!armed) continue;
                foreach (var weapon in Blades)
                    foreach (var (hand, edge) in attacker.Edge(weapon))
                    {
                        // Edge points have no thickness, so only the head's radius counts, and the
                        // point nearest to the head's centre decides.
                        var depth = radius - edge.Min(p => Vector3.Distance(p, centre));
                        if (depth > Touch) faults.Add($"{hand} {weapon} {depth * 100f:0.0} cm into the {whose} head at {t:0.00} s");
                    }
            }
        }
        // Faults are gathered over the whole clip so that one run shows when the contact starts;
        // eight lines keep the message short.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(8)));
    }

    /// <summary>One fighter of one body, its rig set by hand to a clip's pose at a time.</summary>
    private sealed class Posed
    {
        private readonly FighterParts parts;
        /// <summary>
        /// A bone name can belong to several nodes below the root, so each name keeps a list and
        /// Pose moves all of its nodes alike.
        /// </summary>
        private readonly Dictionary<string, List<Node>> bones = [];
        private readonly float scale;

        public Posed(SceneObject arena, BodyLook look, FighterPath path, float facing, float scale)
        {
            this.scale = scale;
            parts = FighterRig.Build(arena, look.Name, [look], false, scale);
            parts.Root.Node.Position = path.Stand.Position;
            // Turns the fighter's local -Z to +X for a facing of 1, and to -X for -1, so the two
            // stand opposed along X.
            parts.Root.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -facing * MathF.PI / 2f);
            var names = Bones.All.Select(b => b.Name).ToHashSet();
            foreach (var o in Below(parts.Root).Where(o => names.Contains(o.Name)))
            {
                if (!bones.TryGetValue(o.Name, out var list)) bones[o.Name] = list = [];
                list.Add(o.Node);
            }
        }

        private SceneObject Body => parts.Skins[0];

        public Vector3 HeadCentre => Bone(Body, Bones.Head).Node.TransformPoint(Skull.Centre);

        /// <summary>
        /// The skull's three radii are averaged into one ball. The scale is multiplied in by hand
        /// because a bare length does not pass through the node's transform, as HeadCentre does.
        /// </summary>
        public float HeadRadius => (Skull.Radii.X + Skull.Radii.Y + Skull.Radii.Z) / 3f * scale;

        /// <summary>
        /// Each collected bone needs a track in the clip; a missing one throws here. Where a track
        /// has no position, the node keeps the one it had.
        /// </summary>
        public void Pose(AnimationClip clip, float t)
        {
            foreach (var (bone, nodes) in bones)
            {
                var track = clip.TrackFor(bone)!;
                foreach (var node in nodes)
                {
                    node.LocalRotation = track.SampleRotation(t);
                    if (track.HasPosition) node.LocalPosition = track.SamplePosition(t);
                }
            }
        }

        /// <summary>Each fist as a ball: the middle of its mesh and its mean half size.</summary>
        public IEnumerable<(string Name, Vector3 Centre, float Radius)> Fists() =>
            Below(Body).Where(o => o.Name.EndsWith("_Fist", StringComparison.Ordinal)).Select(o =>
            {
                var bounds = o.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
                var half = bounds.Size * 0.5f * scale;
                return (o.Name, o.Node.TransformPoint(bounds.Center), (half.X + half.Y + half.Z) / 3f);
            });

        /// <summary>Points along each held blade from the fist to its tip (the naginata's haft behind the hand is left out).</summary>
        public IEnumerable<(string Hand, Vector3[] Points)> Edge(WeaponType weapon)
        {
            foreach (var (hand, models) in new[] { ("left", parts.LeftHandWeapons), ("right", parts.RightHandWeapons) })
            {
                // The weapon's enum value is the index into each hand's models. A hand whose model
                // has no mesh for this weapon is skipped.
                if (models[(int)weapon].GetComponentInChildren<MeshRenderer>() is not { } model) continue;
                var tip = model.Mesh!.Bounds.Min.Z;
                // The blade runs from the model's origin along -Z, so the tip is the mesh's lowest
                // Z. Thirteen points split it into twelve equal parts: a tip at -0.6 gives a point
                // every 0.05.
                yield return (hand, [.. Enumerable.Range(0, 13).Select(i => model.SceneObject.Node.TransformPoint(new Vector3(0f, 0f, tip * i / 12f)))]);
            }
        }

        private static SceneObject Bone(SceneObject root, string name) => Below(root).First(o => o.Name == name);
    }

    /// <summary>
    /// Walks all descendants depth first, each parent before its children, and leaves out the
    /// object itself.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var d in Below(child)) yield return d;
        }
    }
}

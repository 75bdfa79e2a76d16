/*
 * Builds fighters from the player, mob and boss looks and checks the object tree that FighterRig
 * returns: effects, body and weapon arrays, tinting, shadow meshes and bone names. Each test goes
 * through Build, which hangs the rig below a new "Arena" object in the instance's scene. Most
 * tests only inspect the tree and never begin the scene. The fist trail test also runs it, with a
 * driver that shares the scene's clock. Below supplies the descendants wherever renderers or names
 * are counted.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Bodies;
using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Content.Fighters;
using BrawlTour.Game.Content.Rig;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using static BrawlTour.Game.Fighters.FighterAnim;

namespace BrawlTour.Game.Tests.Content;

public class FighterRigTests
{
    private readonly FakeWallClock clock = new();
    private readonly Scene scene;

    public FighterRigTests() => scene = new Scene(clock);

    private FighterParts Build(BodyLook[] looks, bool separateHeads) =>
        FighterRig.Build(new SceneObject(scene, "Arena"), "Fighter", looks, separateHeads);

    [Fact]
    public void Every_effect_the_trail_and_blood_rules_select_is_on_the_fighter()
    {
        var parts = Build(PlayerSkins.All(), separateHeads: false);

        // L_Leg and None are taken out of the list, so the test demands no effect for them.
        var selectable = Enum.GetValues<PartSysType>().Except([PartSysType.L_Leg, PartSysType.None]);
        Assert.All(selectable, type => Assert.True(parts.Effects.ContainsKey(type), $"no effect for {type}"));
    }

    [Theory]
    [InlineData("player", 4)]
    [InlineData("mob", 16)]
    [InlineData("boss", 4)]
    public void The_body_and_weapon_arrays_hold_an_entry_for_every_index_and_start_hidden(string fighter, int bodies)
    {
        var looks = fighter switch { "player" => PlayerSkins.All(), "mob" => MobBodies.All(), _ => BossBodies.All() };
        var parts = Build(looks, separateHeads: fighter == "mob");

        Assert.Equal(bodies, parts.Skins.Length);
        // The arrays are indexed by casting a WeaponType to int, as the Naginata checks below do,
        // so they need one entry per enum value.
        Assert.Equal(Enum.GetValues<WeaponType>().Length, parts.LeftHandWeapons.Length);
        Assert.Equal(Enum.GetValues<WeaponType>().Length, parts.RightHandWeapons.Length);
        Assert.All(parts.Skins.Concat(parts.LeftHandWeapons).Concat(parts.RightHandWeapons), o => Assert.False(o.ActiveSelf));
        // The Naginata is drawn by the right hand alone. The left hand still has an object at that
        // index, only without a mesh, so code that switches weapons by index finds an entry in
        // both arrays.
        Assert.Null(parts.LeftHandWeapons[(int)WeaponType.Naginata].GetComponentInChildren<MeshRenderer>());
        Assert.NotNull(parts.RightHandWeapons[(int)WeaponType.Naginata].GetComponentInChildren<MeshRenderer>());
    }

    [Theory]
    [InlineData("player", false)]
    [InlineData("mob", true)]
    [InlineData("boss", false)]
    public void A_body_draws_one_part_per_bone_its_renderer_tints_them_all_and_a_mob_body_has_a_second_one_on_its_first_child(string fighter, bool second)
    {
        var looks = fighter switch { "player" => PlayerSkins.All(), "mob" => MobBodies.All(), _ => BossBodies.All() };
        foreach (var body in Build(looks, second).Skins)
        {
            // GetComponent gives null for objects without a mesh, and OfType drops those, leaving
            // only the parts that draw.
            var parts = Below(body).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
            Assert.Equal(Bones.All.Length, parts.Count);
            // No two parts of a body share a material, so the tint below has to reach every one of
            // them separately.
            Assert.Equal(parts.Count, parts.Select(r => r.Material).Distinct().Count());

            body.GetComponent<BodyRenderer>()!.Color = Color.Red;
            Assert.All(parts, r => Assert.Equal(Color.Red, r.Material.Color));

            // The parts are red at this point, so finding them white afterwards proves that the
            // second renderer did the tinting. Without a second renderer the conditional
            // assignment does nothing and the parts are not checked again.
            var sub = body.Children.First().GetComponent<BodyRenderer>();
            Assert.Equal(second, sub is not null);
            sub?.Color = Color.White;
            if (sub is not null) Assert.All(parts, r => Assert.Equal(Color.White, r.Material.Color));
        }
    }

    [Theory]
    [InlineData("player")]
    [InlineData("mob")]
    [InlineData("boss")]
    public void A_part_casts_its_shadow_from_a_plainer_shape_with_the_same_outline(string fighter)
    {
        var looks = fighter switch { "player" => PlayerSkins.All(), "mob" => MobBodies.All(), _ => BossBodies.All() };
        // Within this of the part's box on every side: the head's shadow leaves out only the nose, 2 cm long.
        const float tolerance = 0.022f;
        foreach (var body in Build(looks, separateHeads: false).Skins)
        {
            var parts = Below(body).Select(o => o.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToList();
            var plain = parts.Where(r => r.ShadowMesh is not null).ToList();
            // Requiring the skull here also keeps the loop below from passing on an empty list.
            Assert.Contains(plain, r => r.SceneObject.Name == "Skull");
            // A part without a shadow mesh counts with its drawn mesh on both sides. With 1000
            // triangles drawn, at most 499 may cast the shadow.
            var (drawn, cast) = (parts.Sum(r => r.Mesh!.TriangleCount), parts.Sum(r => (r.ShadowMesh ?? r.Mesh!).TriangleCount));
            Assert.True(cast < drawn / 2, $"{body.Name}: {cast} of {drawn} triangles cast the shadow");
            foreach (var r in plain)
            {
                var (part, shadow) = (r.Mesh!, r.ShadowMesh!);
                var where = $"{body.Name} {r.SceneObject.Name}";
                Assert.True(shadow.TriangleCount < part.TriangleCount, where);
                var (a, b) = (part.Bounds, shadow.Bounds);
                Assert.True(Farthest(a.Min - b.Min) <= tolerance && Farthest(a.Max - b.Max) <= tolerance,
                    $"{where}: part {a}, shadow {b}");
            }
        }

        // The largest gap on any one axis, not the length of the vector: (0.01, -0.03, 0) gives
        // 0.03, which is over the tolerance.
        static float Farthest(Vector3 gap) => MathF.Max(MathF.Abs(gap.X), MathF.Max(MathF.Abs(gap.Y), MathF.Abs(gap.Z)));
    }

    [Fact]
    public void Only_the_bones_carry_bone_names_so_the_animator_moves_nothing_else()
    {
        var parts = Build(MobBodies.All(), separateHeads: true);
        var boneNames = Bones.All.Select(b => b.Name).ToHashSet();

        // With 16 mob bodies the count must be 17 times the number of bone names, so one stray
        // object with a bone's name breaks it.
        var named = Below(parts.Root).Where(o => boneNames.Contains(o.Name)).ToList();

        // One full rig per body, plus the bare one that carries the weapons and effects.
        Assert.Equal((parts.Skins.Length + 1) * boneNames.Count, named.Count);
        // A bone may hang only from another bone, from a body or from "Sockets", so no other
        // object can sit between two bones.
        Assert.All(named, o => Assert.True(o.Parent!.Name == "Sockets" || boneNames.Contains(o.Parent.Name) || parts.Skins.Contains(o.Parent)));
    }

    [Fact]
    public void A_fist_trail_played_through_a_punch_leaves_a_streak_and_a_still_one_leaves_almost_nothing()
    {
        var parts = Build(PlayerSkins.All(), separateHeads: false);
        // Bodies start hidden, so one is shown before the scene begins.
        parts.Skins[0].SetActive(true);
        var driver = new HeadlessDriver(scene, clock);
        scene.Begin();
        var trail = parts.Effects[PartSysType.R_Fist];
        var hitCount = 0;
        parts.Animator.BindEvent(FighterEvents.TrailPlay, trail.Play);
        // The count is taken inside the hit event, not after the 0.5 s, when the streak may have
        // changed. It stays 0, and fails the test, if the hit never comes.
        parts.Animator.BindEvent(FighterEvents.Hit, () => hitCount = trail.Count);
        parts.Animator.SetInteger(AttackId, 1);
        parts.Animator.SetTrigger(Attack);
        driver.RunSeconds(0.5);

        Assert.True(hitCount > 20, $"only {hitCount} trail particles at the hit");

        var still = parts.Effects[PartSysType.L_Fist];
        // Gives the punch time to end and the fighter time to return to the idle stance, so that
        // the left fist is measured at rest.
        driver.RunSeconds(1.5);
        still.Play();
        driver.RunSeconds(0.2);
        Assert.True(still.Count < 8, $"{still.Count} particles from a fist in the idle stance");
    }

    /// <summary>
    /// Walks depth first, each child before its own descendants. The object passed in is not part
    /// of the result.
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

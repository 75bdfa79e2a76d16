/*
 * Checks how VfxController picks particle effects for attacks and wounds, and how its Anim_VFX_…
 * methods play and stop them. The constructor hangs one effect for each PartSysType except None
 * below a body and lists it in partSysUnits. A Set call selects effects into L_Slash_PS,
 * R_Slash_PS or blood_PS; Play and Stop then act on that selection, and Stop also clears it. Most
 * tests therefore select first and look at the fields or at IsEmitting afterwards.
 */
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Presentation;

public sealed class VfxControllerTests : IDisposable
{
    private readonly EngineScene scene = new(new FakeWallClock());
    private readonly SceneObject body;
    private readonly VfxController vfx;
    /// <summary>
    /// The same objects that the controller's entries point at, so tests can compare by identity.
    /// </summary>
    private readonly Dictionary<PartSysType, ParticleEffect> effects = [];

    public VfxControllerTests()
    {
        body = new SceneObject(scene, "body");
        vfx = body.AddComponent(new VfxController());
        foreach (var type in Enum.GetValues<PartSysType>().Where(t => t != PartSysType.None))
        {
            // Each object is named after its type; Selected relies on that to show a selection as
            // text.
            effects[type] = new SceneObject(scene, type.ToString(), body).AddComponent<ParticleEffect>();
            vfx.partSysUnits.Add(new VfxController.PartSysUnit(type, effects[type]));
        }
        scene.Begin();
    }

    public void Dispose() => scene.Teardown();

    /// <summary>
    /// Left trail, then right, with "-" for a side without one: "- R_Leg" means only the right is
    /// selected.
    /// </summary>
    private string Selected() => $"{Name(vfx.L_Slash_PS)} {Name(vfx.R_Slash_PS)}";

    private static string Name(ParticleEffect? _effect) => _effect?.SceneObject.Name ?? "-";

    /// <summary>
    /// With fists, the attack id picks one limb, and in a fatality the fatality id decides instead:
    /// attack 0 gives L_Fist, but with fatality 0 it gives R_Leg. Other weapons use their own
    /// trails whatever the ids. Since both sides are filled beforehand, a "-" proves that the
    /// unused side was cleared.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Fists, 0, false, -1, "L_Fist -")]
    [InlineData(WeaponType.Fists, 1, false, -1, "- R_Fist")]
    [InlineData(WeaponType.Fists, 2, false, -1, "- R_Leg")]
    [InlineData(WeaponType.Fists, 3, false, -1, "- R_Fist")]
    [InlineData(WeaponType.Fists, 4, false, -1, "L_Fist -")]
    [InlineData(WeaponType.Fists, 5, false, -1, "- R_Leg")]
    [InlineData(WeaponType.Fists, 6, false, -1, "- R_Leg")]
    [InlineData(WeaponType.Fists, 0, true, 2, "L_Fist -")]
    [InlineData(WeaponType.Fists, 0, true, 0, "- R_Leg")]
    [InlineData(WeaponType.Fists, 4, true, 4, "- R_Leg")]
    [InlineData(WeaponType.Katana, 2, true, 5, "L_Katana R_Katana")]
    [InlineData(WeaponType.Kunai, 0, false, -1, "L_Kunai R_Kunai")]
    [InlineData(WeaponType.Sai, 1, false, -1, "L_Sai R_Sai")]
    [InlineData(WeaponType.Naginata, 2, false, -1, "- R_Naginata")]
    public void An_attack_selects_the_trails_of_its_limbs_or_its_weapon(WeaponType _weapon, int _attackId, bool _isFatality, int _fatalityId, string _trails)
    {
        vfx.SetVfxTrail(WeaponType.Katana, 0, false, -1); // both sides selected before

        vfx.SetVfxTrail(_weapon, _attackId, _isFatality, _fatalityId);

        Assert.Equal(_trails, Selected());
    }

    /// <summary>
    /// The fist attacks in the table above run from 0 to 6, so 7 and -1 lie just outside. Unlike a
    /// valid attack that uses one side, these must not clear anything.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Fists, 7)]
    [InlineData(WeaponType.Fists, -1)]
    [InlineData((WeaponType)9, 0)]
    public void An_attack_outside_the_catalogue_keeps_the_last_selection(WeaponType _weapon, int _attackId)
    {
        vfx.SetVfxTrail(WeaponType.Sai, 0, false, -1);

        vfx.SetVfxTrail(_weapon, _attackId, false, -1);

        Assert.Equal("L_Sai R_Sai", Selected());
    }

    [Fact]
    public void Playing_plays_the_selection_and_stopping_stops_it_emitting_and_clears_it()
    {
        vfx.SetVfxTrail(WeaponType.Katana, 0, false, -1);
        vfx.Anim_VFX_SlashTrail_Play();
        Assert.True(effects[PartSysType.L_Katana].IsEmitting && effects[PartSysType.R_Katana].IsEmitting);

        vfx.Anim_VFX_SlashTrail_Stop();
        Assert.False(effects[PartSysType.L_Katana].IsEmitting || effects[PartSysType.R_Katana].IsEmitting);
        Assert.Equal("- -", Selected());

        // The selection is gone after the stop, so playing again must start nothing.
        vfx.Anim_VFX_SlashTrail_Play();
        Assert.False(effects[PartSysType.L_Katana].IsEmitting);
    }

    /// <summary>
    /// Play reaches the effects below the selected one, but Stop ends only the selected effect
    /// itself; the sparks are added as a child to show that difference.
    /// </summary>
    [Fact]
    public void A_stop_leaves_the_sparks_of_an_effect_below_it_emitting()
    {
        var sparks = new SceneObject(scene, "sparks", effects[PartSysType.Head_Blood].SceneObject).AddComponent<ParticleEffect>();
        vfx.SetVfxBlood(0, false, -1);

        vfx.Anim_VFX_Blood_Play();
        Assert.True(sparks.IsEmitting);
        vfx.Anim_VFX_Blood_Stop();

        Assert.False(effects[PartSysType.Head_Blood].IsEmitting);
        Assert.True(sparks.IsEmitting);
        Assert.Null(vfx.blood_PS);
    }

    /// <summary>
    /// A living body uses the hurt id: 0 is the head, 1 and 3 the body, 2 and -1 the legs. A dead
    /// one uses only the death id: 0 and 1 are the head, the rest the body. So hurt id 2 with death
    /// id 1 bleeds at the head, not at the legs.
    /// </summary>
    [Theory]
    [InlineData(0, false, -1, PartSysType.Head_Blood)]
    [InlineData(1, false, -1, PartSysType.Body_Blood)]
    [InlineData(2, false, -1, PartSysType.Legs_Blood)]
    [InlineData(3, false, -1, PartSysType.Body_Blood)]
    [InlineData(-1, false, -1, PartSysType.Legs_Blood)]
    [InlineData(0, true, 0, PartSysType.Head_Blood)]
    [InlineData(2, true, 1, PartSysType.Head_Blood)]
    [InlineData(0, true, 2, PartSysType.Body_Blood)]
    [InlineData(0, true, 3, PartSysType.Body_Blood)]
    [InlineData(0, true, 4, PartSysType.Body_Blood)]
    [InlineData(0, true, -1, PartSysType.Body_Blood)]
    public void A_hurt_bleeds_by_its_hurt_id_and_a_death_by_its_death_id(int _hurtId, bool _isDead, int _deathId, PartSysType _blood)
    {
        vfx.SetVfxBlood(_hurtId, _isDead, _deathId);

        Assert.Same(effects[_blood], vfx.blood_PS);
    }

    [Fact]
    public void The_first_entry_of_a_type_is_the_one_used()
    {
        var spare = new SceneObject(scene, "spare", body).AddComponent<ParticleEffect>();
        // Put in front of the regular R_Fist entry, so a search that took the last match would
        // return the wrong effect.
        vfx.partSysUnits.Insert(0, new VfxController.PartSysUnit(PartSysType.R_Fist, spare));

        vfx.SetVfxTrail(WeaponType.Fists, 1, false, -1);

        Assert.Same(spare, vfx.R_Slash_PS);
    }

    [Fact]
    public void A_destroyed_effect_no_longer_counts_as_selected()
    {
        vfx.SetVfxBlood(0, false, -1);
        effects[PartSysType.Head_Blood].SceneObject.Destroy();
        // One frame lets the destruction take effect before the calls.
        scene.Step(1f / 60f);

        vfx.Anim_VFX_Blood_Play();
        vfx.Anim_VFX_Blood_Stop();

        // Stop normally sets the field to null. That it still holds the old reference shows that
        // Stop took the destroyed effect for no selection and did nothing.
        Assert.NotNull(vfx.blood_PS);
    }

    [Fact]
    public void A_copied_body_has_entries_of_its_own_that_point_at_its_own_effects()
    {
        // Copying must redirect the references in the entries as well as duplicate the list;
        // otherwise the copy would play effects on the first body.
        var copy = SceneObject.Instantiate(body, null).GetComponent<VfxController>()!;

        Assert.NotSame(vfx.partSysUnits, copy.partSysUnits);
        Assert.All(copy.partSysUnits, u => Assert.Same(copy.SceneObject, u.PS!.SceneObject.Parent));
        // The first body's entries must come through the copying unchanged.
        Assert.All(vfx.partSysUnits, u => Assert.Same(body, u.PS!.SceneObject.Parent));
    }
}

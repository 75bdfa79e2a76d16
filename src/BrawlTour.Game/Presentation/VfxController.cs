using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// A fighter's slash trails and blood. The fighter selects the effects that belong to the attack or hurt it has
/// just started; the clips play and stop the selection through the Anim_VFX_ events.
/// </summary>
public sealed partial class VfxController : Component
{
    /// <summary>The body's effects, each under its type; the first entry of a type is the one used.</summary>
    public List<PartSysUnit> partSysUnits = [];
#pragma warning disable IDE1006 // L_ and R_ are the game's own names for left and right
    internal ParticleEffect? L_Slash_PS;
    internal ParticleEffect? R_Slash_PS;
#pragma warning restore IDE1006
    internal ParticleEffect? blood_PS;

    /// <summary>Selects the trails of an attack or a finishing move.</summary>
    public void SetVfxTrail(WeaponType _weaponType, int _attackId, bool _isFatality, int _fatalityId)
    {
        if (Trails(_weaponType, _attackId, _isFatality, _fatalityId) is not var (left, right)) return;
        L_Slash_PS = Effect(left);
        R_Slash_PS = Effect(right);
    }

    /// <summary>Selects the blood of a hurt reaction, or of a death when <c>_isDead</c>.</summary>
    public void SetVfxBlood(int _hurtId, bool _isDead, int _deathId)
    {
        var type = _isDead
            ? _deathId is 0 or 1 ? PartSysType.Head_Blood : PartSysType.Body_Blood
            : _hurtId switch
            {
                0 => PartSysType.Head_Blood,
                1 or 3 => PartSysType.Body_Blood,
                _ => PartSysType.Legs_Blood,
            };
        blood_PS = Effect(type);
    }

    public void Anim_VFX_SlashTrail_Play()
    {
        if (IsSelected(L_Slash_PS)) L_Slash_PS!.Play();
        if (IsSelected(R_Slash_PS)) R_Slash_PS!.Play();
    }

    public void Anim_VFX_SlashTrail_Stop()
    {
        if (IsSelected(L_Slash_PS))
        {
            L_Slash_PS!.Stop(withChildren: false);
            L_Slash_PS = null;
        }
        if (IsSelected(R_Slash_PS))
        {
            R_Slash_PS!.Stop(withChildren: false);
            R_Slash_PS = null;
        }
    }

    public void Anim_VFX_Blood_Play()
    {
        if (IsSelected(blood_PS)) blood_PS!.Play();
    }

    public void Anim_VFX_Blood_Stop()
    {
        if (!IsSelected(blood_PS)) return;
        blood_PS!.Stop(withChildren: false);
        blood_PS = null;
    }

    // A copied body gets entries of its own, pointing at its own effects.
    protected override void OnCloned(CloneMap map) =>
        partSysUnits = [.. partSysUnits.Select(u => new PartSysUnit(u.partSysType, u.pS is null ? null : map.Map(u.pS)))];

    /// <summary>The left and right trail types (null: none), or null when the selection stays as it is.</summary>
    private static (PartSysType?, PartSysType?)? Trails(WeaponType _weaponType, int _attackId, bool _isFatality, int _fatalityId) =>
        _weaponType switch
        {
            WeaponType.Fists when _isFatality => _fatalityId == 2 ? (PartSysType.L_Fist, null) : (null, PartSysType.R_Leg),
            WeaponType.Fists => _attackId switch
            {
                0 or 4 => (PartSysType.L_Fist, null),
                1 or 3 => (null, PartSysType.R_Fist),
                2 or 5 or 6 => (null, PartSysType.R_Leg),
                _ => null,
            },
            WeaponType.Katana => (PartSysType.L_Katana, PartSysType.R_Katana),
            WeaponType.Kunai => (PartSysType.L_Kunai, PartSysType.R_Kunai),
            WeaponType.Sai => (PartSysType.L_Sai, PartSysType.R_Sai),
            WeaponType.Naginata => (null, PartSysType.R_Naginata),
            _ => null,
        };

    private ParticleEffect? Effect(PartSysType? _type) => _type is { } type ? GetPartSysUnit(type)?.PS : null;

    private PartSysUnit? GetPartSysUnit(PartSysType _partSysType)
    {
        foreach (var unit in partSysUnits)
            if (unit.PartSysType == _partSysType) return unit;
        return null;
    }

    private static bool IsSelected(ParticleEffect? _effect) => _effect is { IsDestroyed: false };
}

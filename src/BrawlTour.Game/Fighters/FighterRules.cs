using BrawlTour.Engine;
using BrawlTour.Engine.Randomness;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Fighters;

/// <summary>The rules of the hit protocol that both fighters follow the same way.</summary>
internal static class FighterRules
{
    public const int ArmedAttackClipCount = 3;
    public const int ArmedFatalityId = 5;

    public static readonly Color HitBlink = new(1f, 0f, 0f);
    public static readonly Color BlockBlink = new(0.5f, 0.5f, 0.5f);
    public static readonly Color NoBlink = Color.White;

    /// <summary>A clip id in [0, max) that differs from the last one drawn, unless max is 1.</summary>
    public static int GetNonRepeatingId(int _max, ref int memoId)
    {
        memoId = NotRepeating(GameRandom.Range(0, _max), _max, memoId);
        return memoId;
    }

    /// <summary>The drawn id, or the next one (wrapping to 0) when it repeats the last.</summary>
    public static int NotRepeating(int _draw, int _max, int _memoId) =>
        _draw != _memoId ? _draw : _draw + 1 == _max ? 0 : _draw + 1;

    /// <summary>An armed receiver always reels the same way; an armed attacker hits the body; fists by the clip.</summary>
    public static int HurtId(bool _receiverIsArmed, bool _attackerIsArmed, int _incomingAttackId) =>
        _receiverIsArmed ? 3
        : _attackerIsArmed ? 1
        : _incomingAttackId <= 2 ? 0
        : _incomingAttackId <= 5 ? 1
        : 2;

    /// <summary>The death clip for a finishing move; r is a draw from 0 to 100. Unknown moves keep the current one.</summary>
    public static int DeathId(int _incomingFatalityId, int _r, int _current) => _incomingFatalityId switch
    {
        0 => 1,
        1 => 3,
        2 or 4 => _r <= 50 ? 1 : 3,
        3 => _r <= 50 ? 2 : 3,
        ArmedFatalityId => 4,
        _ => _current,
    };

    /// <summary>A charged blow's damage: the modifier times the normal damage, truncated toward zero.</summary>
    public static int ChargedDamage(float _modifier, int _damage)
    {
        float scaled = _modifier * _damage;
        return BalanceMath.Saturate((double)scaled);
    }

    public static SfxType HurtSfx(bool _attackerIsArmed, int _incomingAttackId) =>
        _attackerIsArmed ? SfxType.Hurt_by_weapon
        : _incomingAttackId is 0 or 1 or 3 or 4 ? SfxType.Hurt_by_punch
        : SfxType.Hurt_by_kick;

    public static SfxType BlockSfx(bool _attackerIsArmed) =>
        _attackerIsArmed ? SfxType.Block_armed_attack : SfxType.Block_unarmed_attack;

    // Crossed on purpose: an armed killer's victim plays the unarmed fatality sound, a bare-handed one's the weapon sound.
    public static SfxType DeathSfx(bool _killerIsArmed) =>
        _killerIsArmed ? SfxType.Hurt_by_unarmed_fatality : SfxType.Hurt_by_weapon;
}

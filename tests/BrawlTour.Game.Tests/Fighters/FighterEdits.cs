using BrawlTour.Game.Fighters;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// The one place where tests write a fighter's fields, to put it in the state a test starts from. Everything else
/// goes through the channels, the buttons and the clips, as in the game.
/// </summary>
internal static class FighterEdits
{
    public static PlayerController SetHealth(this PlayerController _player, int _hp)
    {
        _player.currHp = _hp;
        return _player;
    }

    public static EnemyController SetHealth(this EnemyController _enemy, int _hp)
    {
        _enemy.currHp = _hp;
        return _enemy;
    }

    /// <summary>The enemy's chances, in percent (-1 never, 100 always); the ones not given stay as they are.</summary>
    public static EnemyController SetRates(this EnemyController _enemy, int? _attack = null, int? _block = null, int? _charged = null)
    {
        _enemy.attackRate = _attack ?? _enemy.attackRate;
        _enemy.blockRate = _block ?? _enemy.blockRate;
        _enemy.chargedAttackRate = _charged ?? _enemy.chargedAttackRate;
        return _enemy;
    }

    public static EnemyController Stun(this EnemyController _enemy)
    {
        _enemy.isStunned = true;
        return _enemy;
    }

    /// <summary>The guard up at once, without the guard routine's wait.</summary>
    public static PlayerController RaiseGuard(this PlayerController _player)
    {
        _player.isBlocking = true;
        return _player;
    }

    /// <summary>In the middle of a counter, as if the block press in the window had launched one.</summary>
    public static PlayerController Countering(this PlayerController _player)
    {
        _player.isPerformingCounter = true;
        return _player;
    }
}

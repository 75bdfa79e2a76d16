/*
 * Pins down two contracts of the fighters: the field values they hold straight after construction,
 * and which static channels call them back. ChannelsHeardBy uses reflection to read the delegates
 * behind the public static events of the owner types and counts the handlers bound to one
 * component. The tests then disable and enable the player, or swap the mob for the boss, and
 * compare the results, so a lost, doubled or left-over subscription shows up.
 */
using System.Reflection;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The fighters as built, and the channels they hear exactly while they are enabled.</summary>
public sealed class FighterShapeTests : IDisposable
{
    private readonly FightScene f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_new_fighter_holds_the_construction_values()
    {
        var p = new PlayerController();
        var e = new EnemyController();

        Assert.Equal((0.2f, 0.5f, 0.1f, 0.9f, 7, 5), (p.shortJumpPower, p.shortJumpSpeed, p.longJumpPower, p.longJumpSpeed, p.attackClipCount, p.fatalityClipCount));
        // The player starts with two rounds; the -1s are values not set yet. A memoId of -1
        // matches no clip id, so the first draw is not taken for a repeat.
        Assert.Equal((2, -1, -1, -1, -1, -1, -1, -1, -1), (p.roundsLeft, p.currHp, p.maxHp, p.currDmg, p.attackId, p.memoId, p.fatalityId, p.hurtId, p.deathId));
        Assert.Equal((true, false, -1f, -1f), (p.isNextAttackAllowed, p.isOutOfScene, p.chargeDuration, p.chargedAttackDelay));
        // A chance of -1 percent means never, so a bare enemy does not attack or block until it is
        // given rates.
        Assert.Equal((-1, -1, -1), (e.attackRate, e.blockRate, e.chargedAttackRate));
        Assert.Equal((true, true, 0.1f, 1f), (e.isNextAttackAllowed, e.isOutOfScene, e.wait_0p1_sec.Seconds, e.wait_1_sec.Seconds));
    }

    /// <summary>
    /// Only events declared on these types are seen; if a fighter subscribes to a channel of
    /// another type, that type has to be added here.
    /// </summary>
    private static readonly Type[] Owners = [typeof(PlayerController), typeof(EnemyController), typeof(GameManager), typeof(GamePanelController)];

    /// <summary>The channels that hold a reaction of this component, with how many.</summary>
    private static Dictionary<string, int> ChannelsHeardBy(object _component)
    {
        var heard = new Dictionary<string, int>();
        foreach (var owner in Owners)
            foreach (var e in owner.GetEvents(BindingFlags.Public | BindingFlags.Static))
            {
                // A field-like event keeps its handlers in a private static field of the same
                // name, which is null while nobody listens; an event with its own accessors would
                // have no such field.
                var list = (Delegate?)owner.GetField(e.Name, BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null);
                // Targets are compared by identity, so two enemies of the same type on the same
                // channel are told apart.
                var count = list?.GetInvocationList().Count(d => ReferenceEquals(d.Target, _component)) ?? 0;
                // Silent channels are left out, so an empty result means that the component hears
                // nothing.
                if (count > 0) heard[$"{owner.Name}.{e.Name}"] = count;
            }
        return heard;
    }

    [Fact]
    public void The_player_hears_its_twenty_channels_once_each_while_enabled_and_none_once_disabled()
    {
        var heard = ChannelsHeardBy(f.Player);

        // The keys are sorted ordinally, so a new channel must go into the list at its sorted
        // place.
        Assert.Equal(
            [
                "GameManager.RoundFinishAction", "GameManager.RoundPrepareAction", "GameManager.RoundStartAction",
                "GamePanelController.AttackBtnPressedAction", "GamePanelController.AttackBtnReleasedAction",
                "GamePanelController.BlockBtnPressedAction", "GamePanelController.BlockBtnReleasedAction",
                "PlayerController.PlayerGoToStageAction", "PlayerController.PlayerHurtAction", "PlayerController.PlayerLoadAction",
                "PlayerController.PlayerPreviewSkinAction", "PlayerController.PlayerResetRoundsAction", "PlayerController.PlayerSetCounterAction", "PlayerController.PlayerSetFatalityAction",
                "PlayerController.PlayerSetSetSkinAction", "PlayerController.PlayerSetWeaponAction", "PlayerController.ResetAfterFakeHitAction",
                "PlayerController.SetForFakeHitAction", "PlayerController.TutorialPlayerSetControllableAction",
                "PlayerController.TutorialPlayerSetTutorialModeAction",
            ], heard.Keys.Order(StringComparer.Ordinal));
        // A channel heard twice would handle one blow twice.
        Assert.All(heard.Values, n => Assert.Equal(1, n));

        f.Player.SceneObject.SetActive(false);
        Assert.Empty(ChannelsHeardBy(f.Player));
        f.Player.SceneObject.SetActive(true);
        Assert.Equal(heard, ChannelsHeardBy(f.Player));
    }

    [Fact]
    public void Each_enemy_hears_its_fourteen_channels_only_while_its_body_is_shown()
    {
        var heard = ChannelsHeardBy(f.Mob);

        Assert.Equal(
            [
                "EnemyController.EnemyHurtAction", "EnemyController.EnemyLeaveStageAction", "EnemyController.EnemyResetRoundsAction",
                "EnemyController.EnemySetFatalityAction", "EnemyController.EnemySetSelfAction", "EnemyController.EnemyTryToBlockAction",
                "EnemyController.ResetAfterFakeHitAction", "EnemyController.SetForFakeHitAction",
                "EnemyController.TutorialEnemyDoNormalHitAction", "EnemyController.TutorialEnemyRestoreHpAction",
                "EnemyController.TutorialEnemySetTutorialModeAction",
                "GameManager.RoundFinishAction", "GameManager.RoundPrepareAction", "GameManager.RoundStartAction",
            ], heard.Keys.Order(StringComparer.Ordinal));
        Assert.All(heard.Values, n => Assert.Equal(1, n));
        // Both enemies use the same static channels, so a hidden one that stayed subscribed would
        // also take the blows meant for the other.
        Assert.Empty(ChannelsHeardBy(f.Boss));

        f.CallForBoss();

        Assert.Empty(ChannelsHeardBy(f.Mob));
        Assert.Equal(heard.Keys, ChannelsHeardBy(f.Boss).Keys);
    }
}

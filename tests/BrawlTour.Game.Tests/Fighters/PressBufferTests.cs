using BrawlTour.Game.Content.Clips;
using BrawlTour.Game.Core;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>
/// An attack pressed while the fighter cannot attack yet, on the authored fighters and their own clips: a hold
/// still down when the fighter is free charges from then, a tap pressed at most 0.15 s before is thrown then.
/// </summary>
public sealed class PressBufferTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly AuthoredFight fight = new();

    public PressBufferTests()
    {
        fight.PrepareRound();
        // A mob that neither strikes nor guards, and cannot be knocked out by the blows of a test.
        fight.Mob.SetRates(_attack: -1, _block: -1);
        fight.Mob.SetHealth(100_000);
        GameManager.RaiseRoundStartAction();
        fight.Driver.RunSeconds(0.5);
    }

    public void Dispose() => fight.Dispose();

    private static void Press() => GamePanelController.RaiseAttackBtnPressedAction();

    private static void Release() => GamePanelController.RaiseAttackBtnReleasedAction();

    private void Tap()
    {
        Press();
        fight.Driver.RunSeconds(0.05);
        Release();
    }

    private double Now => fight.Driver.Elapsed;

    /// <summary>Steps until the condition holds; the time it came.</summary>
    private double Until(Func<bool> _condition, string _what, double _limit = 5)
    {
        Assert.True(fight.Driver.RunUntil(_condition, _limit), $"no {_what} within {_limit} s");
        return Now;
    }

    public static TheoryData<string> BusyStates => ["an attack's recovery", "a stun", "the guard"];

    // busy ─ press, held ─ free at F ─ the bar at F + the charge's delay ─ the charged blow
    [Theory]
    [MemberData(nameof(BusyStates))]
    public void A_hold_begun_while_the_fighter_is_busy_charges_from_the_moment_it_is_free(string _busy)
    {
        switch (_busy)
        {
            case "an attack's recovery":
                Tap();
                Until(() => !fight.Player.isNextAttackAllowed, "attack");
                break;
            case "a stun":
                PlayerController.RaisePlayerHurtAction(5, 0, false, false, -1, false);
                Assert.True(fight.Player.isStunned);
                break;
            case "the guard":
                GamePanelController.RaiseBlockBtnPressedAction();
                Until(() => fight.Player.isBlocking, "guard");
                break;
        }
        fight.Driver.Step();
        Press();
        if (_busy == "the guard")
        {
            fight.Driver.RunSeconds(0.3);
            GamePanelController.RaiseBlockBtnReleasedAction();
        }

        var free = Until(() => fight.Player.isNextAttackAllowed && !fight.Player.isStunned && !fight.Player.isBlocking, "free fighter");
        var bar = Until(() => fight.Log.Count<PlayerShowChargeBar>() == 1, "charge bar");
        Assert.InRange(bar - free, fight.Player.chargedAttackDelay - Frame, fight.Player.chargedAttackDelay + 3 * Frame);
        Until(() => fight.Log.Of<EnemyHurt>().Any(b => b.Charged), "charged blow", fight.Player.chargeDuration + 2);
        Release();
    }

    // tap ─ its clip frees the fighter at F ─ a second tap pressed `lead` before F, released a frame later
    [Theory]
    [InlineData(0.05, true)]
    [InlineData(0.1, true)]
    [InlineData(0.25, false)]
    [InlineData(0.5, false)]
    public void A_tap_pressed_shortly_before_the_fighter_is_free_is_thrown_when_it_is(double _lead, bool _thrown)
    {
        Tap();
        Until(() => !fight.Player.isNextAttackAllowed, "attack");
        fight.Driver.Step();
        // When the attack clip drawn for this blow frees the fighter.
        var clip = fight.Player.anim.CurrentState!;
        var allow = clip.Clip.Events.Single(e => e.Name == FighterEvents.AllowNextAttack).Time;
        var freeAt = Now + (allow - fight.Player.anim.StateTime) / clip.Speed;
        fight.Driver.RunSeconds(freeAt - _lead - Now);
        Press();
        fight.Driver.Step();
        Release();

        var free = Until(() => fight.Player.isNextAttackAllowed, "the end of the recovery");
        Assert.InRange(free - freeAt, -2 * Frame, 2 * Frame);
        Assert.Equal(_thrown, fight.Driver.RunUntil(() => !fight.Player.isNextAttackAllowed, 0.1));
        fight.Driver.RunSeconds(1.5);
        Assert.Equal(_thrown ? 2 : 1, fight.Log.Count<EnemyHurt>());
    }
}

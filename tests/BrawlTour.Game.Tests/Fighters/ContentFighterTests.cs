/*
 * Plays one tapped attack through the authored clips, so the hit frame, the trail, the hurt sound
 * and the end of the stun come from real content rather than test clips. The fight is stepped by
 * its headless driver, and results are read from the channel log, the fighters' state and the
 * recorded audio.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>The authored fighters, with their own clips, bodies and sounds, playing the hit protocol.</summary>
public sealed class ContentFighterTests : IDisposable
{

    private readonly AuthoredFight fight = new();

    public ContentFighterTests()
    {
    }

    public void Dispose() => fight.Dispose();

    [Fact]
    public void A_real_fighter_lands_a_tap_on_a_real_mob_with_its_trail_blood_and_sound()
    {
        fight.PrepareRound();
        // Set after the preparation, which sets the authored rates again; at -1 the mob neither
        // strikes nor guards, so the tap lands.
        fight.Mob.SetRates(_attack: -1, _block: -1);
        GameManager.RaiseRoundStartAction();
        var played = ((Engine.Audio.RecordingAudioOutput)fight.Scene.Audio).Played;
        played.Clear();

        GamePanelController.RaiseAttackBtnPressedAction();
        fight.Driver.RunSeconds(0.1);
        GamePanelController.RaiseAttackBtnReleasedAction();
        var trailSeen = false;
        Assert.True(fight.Driver.RunUntil(() =>
        {
            // Sampled at each poll, because the trail may already be over when the hit is logged.
            trailSeen |= fight.Player.vfxCtrl.partSysUnits.Any(u => u.PS is { IsEmitting: true });
            return fight.Log.Count<EnemyHurt>() > 0;
        }, 2), "the attack clip never reached its hit frame");
        // Leaves time for both clips to run out, since the last two assertions depend on their
        // ends.
        fight.Driver.RunSeconds(1.5);

        Assert.Equal([new EnemyTryToBlock()], fight.Log.Of<EnemyTryToBlock>());
        Assert.Equal(fight.Storage.GetPlayerDamage(), Assert.Single(fight.Log.Of<EnemyHurt>()).Damage);
        Assert.Equal(fight.Mob.maxHp - fight.Storage.GetPlayerDamage(), fight.Mob.currHp);
        Assert.True(trailSeen);
        Assert.Contains(played, p => ReferenceEquals(p.Source, fight.Mob.sfxCtrl.audioSource) && p.Clip.Name.StartsWith("Hurt_by_"));
        Assert.True(fight.Player.isNextAttackAllowed, "the attack clip never freed the player");
        Assert.False(fight.Mob.isStunned, "the hurt clip never ended the stun");
    }
}

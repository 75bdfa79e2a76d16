/*
 * Runs whole duels without a display and checks what they produced. The constructor seeds the
 * random source, makes a scene and a driver on one fake clock, and subscribes to the static round
 * event. The test builds a duel, steps it for 7200 frames while noting animation states and
 * particle counts, and only then asserts on the totals; Dispose undoes the subscription and tears
 * the scene down.
 */
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;

namespace BrawlTour.Game.Tests.Content;

/// <summary>
/// The built fighters fighting through the game's channels: whatever the clips, bodies and bindings miss
/// shows up here as a move never played, an effect never seen or a round that never ends.
/// </summary>
public sealed class DuelTests : IDisposable
{
    private readonly FakeWallClock clock = new();
    private readonly Scene scene;
    private readonly HeadlessDriver driver;
    private readonly HashSet<string> playerStates = [];
    private readonly HashSet<string> mobStates = [];
    /// <summary>
    /// The highest particle count seen per object name; effects with the same name on different
    /// objects share one entry.
    /// </summary>
    private readonly Dictionary<string, int> mostParticles = [];
    private int roundsFinished;

    public DuelTests()
    {
        // Seeded before anything is built, so that each run draws the same random numbers and
        // fights the same duel.
        GameRandom.Seed(7);
        scene = new Scene(clock);
        driver = new HeadlessDriver(scene, clock);
        GameManager.RoundFinishAction += CountRound;
    }

    public void Dispose()
    {
        // The event is static and would otherwise hold on to this instance and keep calling it in
        // later tests.
        GameManager.RoundFinishAction -= CountRound;
        scene.Teardown();
    }

    [Theory]
    [InlineData(SkinType.Type_0, WeaponType.Fists, StageType.Ring, EnemyType.Mob_1, "attack_")]
    [InlineData(SkinType.Type_2, WeaponType.Katana, StageType.Shaolin, EnemyType.Boss, "armed_")]
    public void Two_minutes_of_fighting_play_every_kind_of_move_with_trails_blood_and_sound(SkinType skin, WeaponType weapon, StageType stage, EnemyType enemy, string attacks)
    {
        DuelScene.Build(scene, new DataStorage(), Path.Combine(AppContext.BaseDirectory, "assets"), new DuelSetup(skin, weapon, stage, enemy));
        var player = Find<PlayerController>();
        var mob = Find<EnemyController>();
        for (var frame = 0; frame < 60 * 120; frame++)
        {
            driver.Step();
            // States are read after the step, so one entered and left within a single frame is not
            // recorded.
            playerStates.Add(player.anim.CurrentState!.Name);
            mobStates.Add(mob.anim.CurrentState!.Name);
            foreach (var effect in scene.AllObjects().SelectMany(o => o.Components).OfType<ParticleEffect>())
                mostParticles[effect.SceneObject.Name] = Math.Max(mostParticles.GetValueOrDefault(effect.SceneObject.Name), effect.Count);
        }

        Assert.True(roundsFinished >= 2, $"only {roundsFinished} rounds finished");
        // Most moves count whichever fighter plays them; "run" is asked of the enemy alone.
        var both = playerStates.Concat(mobStates).ToHashSet();
        foreach (var prefix in new[] { attacks, "hurt_", "fatality_", "death_" })
            Assert.Contains(both, s => s.StartsWith(prefix, StringComparison.Ordinal));
        Assert.Contains("stun", both);
        Assert.Contains("jump", both);
        Assert.Contains("run", mobStates);
        Assert.Contains("block", both);
        Assert.Contains(mostParticles, p => p.Key.EndsWith("_Trail", StringComparison.Ordinal) && p.Value > 20);
        Assert.Contains(mostParticles, p => p.Key.EndsWith("_Blood", StringComparison.Ordinal) && p.Value > 20);
        // The indexer throws if no effect of this name ever appeared, so that also fails the test.
        Assert.True(mostParticles["L_Fist_Charge"] > 5, "the charge glow never showed");
        var sounds = ((RecordingAudioOutput)scene.Audio).Played.Select(p => p.Clip.Name).ToList();
        Assert.Contains(sounds, s => s.StartsWith("Hurt_by_", StringComparison.Ordinal));
        Assert.Contains(sounds, s => s.StartsWith(nameof(SfxType.Jump), StringComparison.Ordinal));
    }

    private void CountRound(RoundResult _) => roundsFinished++;

    /// <summary>
    /// GetComponent gives null on objects without the component and OfType drops those; First
    /// throws if nothing is left.
    /// </summary>
    private T Find<T>() where T : class => scene.AllObjects().Select(o => o.GetComponent<T>()).OfType<T>().First();
}

/*
 * Checks ParticleEffect by running it in a headless scene and reading how many particles live,
 * where they are and whether emission goes on. Most tests build their effects with the Effect
 * helper, start them with Play, then let the harness driver run frames of 1/60 s, so the expected
 * counts follow from rate, burst, lifetime and elapsed game time. The scene has to begin before
 * Play takes hold; one test covers effects built earlier, and another places an effect on a canvas
 * through the interface fixture.
 */
using System.Numerics;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tests.Effects;

public class ParticleEffectTests
{
    /// <summary>
    /// The defaults give 30 particles a second that live exactly 0.5 s, emitted for 1 s; a test
    /// changes only what it needs through set. Settings are assigned after AddComponent, so callers
    /// play the effect or begin the scene only once this has returned.
    /// </summary>
    private static ParticleEffect Effect(Harness h, string name, SceneObject? parent = null, Action<ParticleSettings>? set = null)
    {
        var settings = new ParticleSettings { Duration = 1f, RateOverTime = 30f, LifetimeMin = 0.5f, LifetimeMax = 0.5f };
        set?.Invoke(settings);
        var effect = h.Object(name, parent).AddComponent<ParticleEffect>();
        effect.Settings = settings;
        return effect;
    }

    [Fact]
    public void Playing_starts_every_active_effect_below_including_deep_siblings()
    {
        var h = new Harness().Running();
        var root = Effect(h, "hit");
        var holder = h.Object("holder", root.SceneObject);
        var sparks = Effect(h, "sparks", holder);
        var smoke = Effect(h, "smoke", holder);
        var deep = Effect(h, "deep", smoke.SceneObject);
        var hidden = Effect(h, "hidden", holder);
        // Hidden before Play, so the walk down from the root has to pass over it.
        hidden.SceneObject.SetActive(false);

        root.Play();
        // Ten frames are about 0.17 s: enough for some five particles at 30 a second, and too
        // short for the 1 s duration to end the emission.
        h.Driver.RunFrames(10);

        Assert.All(new[] { root, sparks, smoke, deep }, e => Assert.True(e.IsEmitting && e.Count > 0, e.SceneObject.Name));
        Assert.False(hidden.IsEmitting);
    }

    [Fact]
    public void Stopping_ends_the_emission_but_the_particles_out_live_their_time()
    {
        // play 0.0 ─ stop 0.25 ─ last particle born ≤ 0.25 dies by 0.75
        var h = new Harness().Running();
        // Looping rules out the duration as the reason the emission ends.
        var effect = Effect(h, "smoke", set: s => s.Looping = true);
        effect.Play();
        h.Driver.RunSeconds(0.25);
        var out_ = effect.Count;

        effect.Stop();
        // After this frame the oldest particle is at most about 0.27 s old, short of its 0.5 s, so
        // an unchanged count means that nothing was born and nothing was cleared.
        h.Driver.RunFrames(1);

        Assert.False(effect.IsEmitting);
        Assert.True(out_ > 0 && effect.Count == out_, $"{out_} before, {effect.Count} after");
        Assert.True(effect.IsAlive);
        h.Driver.RunSeconds(0.5);
        Assert.Equal(0, effect.Count);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Particles_move_in_game_time_so_slow_motion_stretches_their_life()
    {
        var h = new Harness().Running();
        // A single burst gives the five particles the same age, so they vanish together.
        var effect = Effect(h, "sparks", set: s => { s.RateOverTime = 0f; s.Burst = 5; });
        h.Scene.Time.TimeScale = 0.2f;

        effect.Play();
        // At a fifth of normal speed, 2.4 s is 0.48 s of game time, just under the 0.5 s lifetime;
        // the further 0.2 s brings it to 0.52 s.
        h.Driver.RunSeconds(2.4);
        Assert.Equal(5, effect.Count);
        h.Driver.RunSeconds(0.2);
        Assert.Equal(0, effect.Count);
    }

    /// <summary>
    /// Two metres at 10 per metre make 20 particles. Over 10 frames that is two a frame, over 40
    /// only half a particle a frame, so the fraction has to carry over between frames. Without
    /// movement none may appear.
    /// </summary>
    [Theory]
    [InlineData(2f, 10)]
    [InlineData(2f, 40)]
    [InlineData(0f, 20)]
    public void Rate_over_distance_emits_per_metre_moved_along_the_path_whatever_the_frame_count(float metres, int frames)
    {
        var h = new Harness().Running();
        var trail = Effect(h, "trail", set: s =>
        {
            s.RateOverTime = 0f;
            s.RateOverDistance = 10f;
            // Particles without speed stay where they were born, so their positions show where
            // along the path they were emitted.
            s.SpeedMax = 0f;
            // The longest run is 40 frames, about 0.67 s, so no particle dies before the count.
            s.LifetimeMin = s.LifetimeMax = 5f;
            s.Looping = true;
        });
        trail.Play();

        for (var i = 1; i <= frames; i++)
        {
            trail.Node.Position = new Vector3(metres * i / frames, 0f, 0f);
            h.Driver.Step();
        }

        // One particle fewer is allowed, for rounding in the summed distance.
        Assert.InRange(trail.Count, (int)(metres * 10f) - 1, (int)(metres * 10f));
        foreach (var p in trail.Particles) Assert.InRange(p.Position.X, 0f, metres);
        // The guard also keeps Min from throwing on the empty trail of the unmoved case.
        if (metres > 0f) Assert.True(trail.Particles.ToArray().Min(p => p.Position.X) < metres / 4f, "the trail starts where the swing began");
    }

    [Fact]
    public void A_one_shot_effect_stops_emitting_after_its_duration_and_a_looping_one_bursts_each_pass()
    {
        var h = new Harness().Running();
        var once = Effect(h, "once", set: s => { s.RateOverTime = 0f; s.Burst = 3; s.LifetimeMin = s.LifetimeMax = 10f; });
        var looping = Effect(h, "loop", set: s => { s.RateOverTime = 0f; s.Burst = 3; s.LifetimeMin = s.LifetimeMax = 10f; s.Looping = true; });

        once.Play();
        looping.Play();
        // With a duration of 1 s the looping effect bursts at 0, 1 and 2 s, which makes 9
        // particles; the extra 0.05 s puts the third burst clearly inside the run. A lifetime of
        // 10 s keeps them all countable.
        h.Driver.RunSeconds(2.05);

        Assert.False(once.IsEmitting);
        Assert.Equal(3, once.Count);
        Assert.True(looping.IsEmitting);
        Assert.Equal(9, looping.Count);
    }

    [Fact]
    public void Play_on_awake_starts_an_effect_built_before_the_scene_and_again_each_time_it_is_shown()
    {
        var h = new Harness();
        var effect = Effect(h, "glow", set: s => s.Looping = true);
        effect.PlayOnAwake = true;
        var manual = Effect(h, "manual");
        // Played before the scene begins and without PlayOnAwake, this one must not be emitting
        // later.
        manual.Play();

        h.Scene.Begin();
        h.Driver.RunFrames(3);
        Assert.True(effect.IsEmitting && effect.Count > 0);
        Assert.False(manual.IsEmitting);

        effect.SceneObject.SetActive(false);
        // No frame runs after this, so the emission has to restart within the call itself.
        effect.SceneObject.SetActive(true);
        Assert.True(effect.IsEmitting);
    }

    [Fact]
    public void Hiding_an_effect_clears_it_and_the_buffer_never_overflows()
    {
        var h = new Harness().Running();
        // At 10000 a second one frame asks for about 167 particles, more than three times the 50
        // that fit.
        var effect = Effect(h, "busy", set: s => { s.RateOverTime = 10000f; s.MaxParticles = 50; s.Looping = true; });

        effect.Play();
        h.Driver.RunFrames(3);
        Assert.Equal(50, effect.Count);

        effect.SceneObject.SetActive(false);
        Assert.Equal(0, effect.Count);
        Assert.False(effect.IsEmitting);
    }

    [Fact]
    public void An_effect_on_an_interface_node_bursts_from_its_rectangle_centre_in_canvas_units_and_rises_up_the_canvas()
    {
        var ui = new Tests.Ui.UiFixture();
        var card = ui.Node("card", new Vector2(500, 300), new Vector2(400, 600));
        var burst = ui.Node("burst", new Vector2(0, -250), new Vector2(10, 10), card).AddComponent<ParticleEffect>();
        burst.Settings = new ParticleSettings { Burst = 20, SpeedMin = 600f, SpeedMax = 600f, SpreadDegrees = 0f, LifetimeMin = 1f, LifetimeMax = 1f };
        // Moving the card after the effect was added shows that the origin is read at Play: 700 +
        // 0 across and 300 - 250 = 50 up.
        card.Node.LocalPosition = new Vector3(700, 300, 0);

        burst.Play();
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(new Vector3(700, 50, 0), p.Position));
        ui.H.Driver.RunSeconds(0.5);

        Assert.True(burst.OnCanvas);
        // Without spread, 600 units a second for 0.5 s add 300 to the starting 50.
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(350f, p.Position.Y, 0));
    }
}

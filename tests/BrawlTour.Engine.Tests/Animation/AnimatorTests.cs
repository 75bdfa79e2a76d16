/*
 * Checks how an Animator takes transitions, fires clip events and poses bones, by stepping a scene
 * by hand and looking at the state and the events that result. The constructor builds a shared
 * fighter with a looping idle and two attacks chosen by attackId, and logs its events in fired.
 * Most of the assertions rest on where a step lands relative to an event time, so clip lengths,
 * event times and step sizes must be changed together. Two tests build an animator of their own
 * instead.
 */
using System.Numerics;
using BrawlTour.Engine.Animation;

namespace BrawlTour.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so the scene, the animator and the
    /// fired list start fresh each time.
    /// </summary>
    private readonly Harness h = new();
    private readonly Animator animator;
    private readonly List<string> fired = [];

    public AnimatorTests()
    {
        var idle = new AnimationClip("idle", 1f, loop: true).Event(0.5f, "Step");
        var jab = new AnimationClip("jab", 0.5f).Event(0.2f, "Hit").Event(0.4f, "Free");
        var kick = new AnimationClip("kick", 0.6f).Event(0.3f, "Hit");
        var c = new AnimatorController().Trigger("trg_attack").Integer("attackId");
        // Idle is created first, and the tests count on the animator starting in it.
        var idleState = c.State("idle", idle);
        var jabState = c.State("jab", jab);
        var kickState = c.State("kick", kick);
        // Both transitions listen to the same trigger, so attackId alone decides between jab (0)
        // and kick (1); any other value matches neither.
        c.FromAny(jabState, "trg_attack", 0.05f, AnimatorCondition.IntEquals("attackId", 0));
        c.FromAny(kickState, "trg_attack", 0.05f, AnimatorCondition.IntEquals("attackId", 1));
        c.AtEnd(jabState, idleState);
        c.AtEnd(kickState, idleState);

        var fighter = h.Object("fighter");
        animator = fighter.AddComponent<Animator>();
        animator.Controller = c;
        foreach (var name in new[] { "Step", "Hit", "Free" }) animator.BindEvent(name, () => fired.Add(name));
        h.Scene.Begin();
    }

    [Fact]
    public void A_trigger_is_taken_by_the_transition_whose_conditions_hold_and_consumed()
    {
        animator.SetInteger("attackId", 1);
        animator.SetTrigger("trg_attack");
        h.Driver.Step();

        Assert.Equal("kick", animator.CurrentState!.Name);
        Assert.False(animator.IsTriggerSet("trg_attack"));
    }

    [Fact]
    public void A_trigger_that_no_transition_can_take_is_dropped_after_the_next_step()
    {
        // No transition asks for 7, so the trigger finds no taker.
        animator.SetInteger("attackId", 7);
        animator.SetTrigger("trg_attack");
        h.Driver.Step();
        Assert.False(animator.IsTriggerSet("trg_attack"));

        // With attackId now valid, a trigger that had survived the first step would start the jab;
        // staying in idle shows that it is gone.
        animator.SetInteger("attackId", 0);
        h.Driver.Step();
        Assert.Equal("idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void A_trigger_restarts_the_state_that_is_playing()
    {
        animator.SetInteger("attackId", 0);
        animator.SetTrigger("trg_attack");
        // The 18 frames must carry the jab past Hit at 0.2 s but not as far as Free at 0.4 s.
        h.Driver.RunFrames(18);
        Assert.Equal(["Hit"], fired);

        animator.SetTrigger("trg_attack");
        h.Driver.Step();

        Assert.Equal("jab", animator.CurrentState!.Name);
        // Without a restart the state's time would already be beyond 0.2 s, as Hit has fired.
        Assert.True(animator.StateTime < 0.05f);
        h.Driver.RunFrames(30);
        Assert.Equal(["Hit", "Hit", "Free"], fired);
    }

    [Fact]
    public void Events_fire_once_each_in_order_even_when_one_step_passes_them_all()
    {
        animator.SetInteger("attackId", 0);
        animator.SetTrigger("trg_attack");
        // One step of 0.1 s becomes 0.6 s of animation, longer than the whole 0.5 s jab. Both
        // events and the return to idle fall inside it, while idle stays short of its own Step at
        // 0.5 s.
        h.Scene.Time.TimeScale = 6f;

        h.Scene.Step(0.1f);

        Assert.Equal(["Hit", "Free"], fired);
        Assert.Equal("idle", animator.CurrentState!.Name);
    }

    [Fact]
    public void A_looping_state_fires_its_event_once_per_pass()
    {
        // Step lies at 0.5 s of a 1 s loop, so it is passed at 0.5, 1.5 and 2.5 s; the fourth
        // would come at 3.5 s.
        h.Driver.RunSeconds(3.01);
        Assert.Equal(3, fired.Count(e => e == "Step"));
    }

    [Fact]
    public void A_clip_fading_out_fires_no_more_events()
    {
        animator.SetInteger("attackId", 0);
        animator.SetTrigger("trg_attack");
        // Stops the jab 0.01 s short of its Hit.
        h.Scene.Step(0.19f);
        animator.SetInteger("attackId", 1);
        animator.SetTrigger("trg_attack");
        // The next two steps would take the jab to 0.23 s, past Hit, and they stay within the 0.05
        // s given to the transition. The kick is only 0.04 s in, far from its own Hit at 0.3 s, so
        // an event here could come only from the jab.
        h.Scene.Step(0.02f);
        h.Scene.Step(0.02f);

        Assert.Empty(fired);
    }

    [Fact]
    public void Slow_motion_stretches_a_clip_fivefold()
    {
        h.Scene.Time.TimeScale = 0.2f;
        animator.SetInteger("attackId", 0);
        animator.SetTrigger("trg_attack");

        // 0.95 s at a fifth of the speed is 0.19 s of clip, just before Hit; the further 0.1 s
        // brings it to 0.21 s.
        h.Driver.RunSeconds(0.95);
        Assert.Empty(fired);
        h.Driver.RunSeconds(0.1);

        Assert.Equal(["Hit"], fired);
    }

    [Fact]
    public void The_pose_of_the_clip_is_applied_to_the_bone_of_that_name()
    {
        // Needs its own harness because the constructor has already begun the shared scene.
        var armed = new Harness();
        var root = armed.Object("rig");
        var arm = armed.Object("arm", root);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var clip = new AnimationClip("raise", 1f).Track(new BoneTrack("arm", [(0f, Quaternion.Identity), (1f, turn)]));
        var c = new AnimatorController();
        c.State("raise", clip);
        var anim = root.AddComponent<Animator>();
        anim.Controller = c;
        armed.Scene.Begin();

        // Runs past the clip's 1 s end, so the last key's quarter turn should be held.
        armed.Driver.RunSeconds(1.1);

        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of error.
        Assert.True(Quaternion.Dot(turn, arm.Node.LocalRotation) > 0.9999f);
    }

    // A hurt listed first and an attack: whichever was asked for last plays, the other is dropped.
    [Theory]
    [InlineData("trg_hurt", "trg_attack", "jab")]
    [InlineData("trg_attack", "trg_hurt", "hurt")]
    public void Of_two_triggers_waiting_at_one_step_the_one_set_last_is_taken_and_the_other_dropped(string first, string second, string expected)
    {
        var c = new AnimatorController().Trigger("trg_hurt").Trigger("trg_attack");
        c.State("idle", new AnimationClip("idle", 1f, loop: true));
        // Hurt is listed first in both cases, so the case that expects the jab shows that the
        // order of setting outweighs the order of listing.
        c.FromAny(c.State("hurt", new AnimationClip("hurt", 2f)), "trg_hurt", 0f);
        c.FromAny(c.State("jab", new AnimationClip("jab", 2f)), "trg_attack", 0f);
        var fighter = h.Object("two triggers").AddComponent<Animator>();
        fighter.Controller = c;
        // This animator joins a scene already begun; one step lets it settle before the triggers
        // are set.
        h.Driver.Step();

        fighter.SetTrigger(first);
        fighter.SetTrigger(second);
        h.Driver.RunFrames(3);

        Assert.Equal(expected, fighter.CurrentState!.Name);
        Assert.False(fighter.IsTriggerSet(first));
    }
}

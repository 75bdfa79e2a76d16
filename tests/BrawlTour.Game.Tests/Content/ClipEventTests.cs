/*
 * Checks the timing of the events in the fighters' clips, which must come in a fixed order for a
 * blow, a hurt or a death to play out properly. The theories take state names, fetch the clip from
 * one shared animator graph, and read event times through Time, which also fails if an event is
 * missing or doubled. Event names come from the static import of FighterEvents. Times are in
 * seconds from the start of the clip.
 */
using BrawlTour.Engine.Animation;
using BrawlTour.Game.Content.Clips;
using static BrawlTour.Game.Content.Clips.FighterEvents;

namespace BrawlTour.Game.Tests.Content;

public class ClipEventTests
{
    private static readonly AnimatorController Graph = FighterAnimatorController.Build();

    public static TheoryData<string> Attacks => Names("attack_", 7).Concat(Names("armed_", 3)).ToData();

    public static TheoryData<string> Fatalities => Names("fatality_", 6).ToData();

    public static TheoryData<string> Hurts => Names("hurt_", 4).ToData();

    /// <summary>
    /// Deaths are numbered from 1, unlike the other groups, so Names does not fit here.
    /// </summary>
    public static TheoryData<string> Deaths => Enumerable.Range(1, 4).Select(i => $"death_{i}").ToData();

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_invites_a_guard_then_hits_inside_its_swing_then_frees_the_fighter(string state)
    {
        var clip = Graph[state].Clip;
        var trailOn = Time(clip, TrailPlay);
        var check = Time(clip, ReactionCheck);
        var hit = Time(clip, Hit);
        var trailOff = Time(clip, TrailStop);
        var free = Time(clip, AllowNextAttack);

        // The bounds on the length keep the pace of all attacks alike.
        Assert.InRange(clip.Length, 0.45f, 0.8f);
        Assert.True(check < hit, $"reaction check at {check} is not before the hit at {hit}");
        Assert.True(trailOn < hit && hit < trailOff, "the trail does not run through the hit");
        Assert.True(hit < free && free < clip.Length, "the fighter is not freed after the hit, within the clip");
        // The hit falls near the middle of the clip whatever its length: in a clip of 0.6 s,
        // between 0.24 and 0.33 s.
        Assert.InRange(hit / clip.Length, 0.4f, 0.55f);
    }

    [Theory]
    [MemberData(nameof(Fatalities))]
    public void A_finishing_move_hits_inside_its_trail_then_frees_the_fighter(string state)
    {
        var clip = Graph[state].Clip;
        var hit = Time(clip, Hit);

        Assert.True(Time(clip, TrailPlay) < hit && hit < Time(clip, TrailStop));
        Assert.True(hit < Time(clip, AllowNextAttack));
        // A finishing move must not carry the event that an ordinary attack has before its hit.
        Assert.DoesNotContain(clip.Events, e => e.Name == ReactionCheck);
    }

    [Theory]
    [MemberData(nameof(Hurts))]
    public void A_hurt_ends_a_cut_off_swings_trail_at_once_bleeds_and_ends_its_stun_before_it_ends(string state)
    {
        var clip = Graph[state].Clip;

        // A hurt can interrupt a swing before that swing's own TrailStop is reached, so the hurt
        // clip has to stop the trail in its very first instant.
        Assert.Equal(0f, Time(clip, TrailStop));
        Assert.True(Time(clip, BloodPlay) < Time(clip, BloodStop));
        Assert.InRange(Time(clip, Unstun), 0.1f, clip.Length);
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_bleeds_and_stays_down(string state)
    {
        var clip = Graph[state].Clip;

        Assert.True(Time(clip, BloodPlay) < Time(clip, BloodStop));
        Assert.False(clip.Loop);
        // With no loop and no transitions out of the state, the clip plays once and nothing in the
        // graph leads the fighter away from it.
        Assert.Empty(Graph[state].Transitions);
    }

    [Fact]
    public void The_jump_sounds_at_its_take_off()
    {
        Assert.True(Time(Graph["jump"].Clip, JumpSound) < 0.1f);
    }

    /// <summary>
    /// Demands exactly one event of that name, since with two the order checks could pass on one
    /// and miss the other.
    /// </summary>
    private static float Time(AnimationClip clip, string name)
    {
        var matches = clip.Events.Where(e => e.Name == name).ToList();
        Assert.True(matches.Count == 1, $"{clip.Name} has {matches.Count} {name} events, not one");
        return matches[0].Time;
    }

    private static IEnumerable<string> Names(string prefix, int count) => Enumerable.Range(0, count).Select(i => prefix + i);
}

/*
 * Checks when routines started on a component run, wait, resume and stop. Each test writes its
 * steps as a local iterator, starts it on the host from Running, and steps the scene frame by
 * frame while the iterator leaves marks in captured variables. The first step runs inside
 * StartRoutine, so counts include that step besides those made by frames. Frames last 1/60 s
 * before the time scale is applied.
 */
using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// An empty component, there because a routine needs a host whose active state decides whether
    /// it runs.
    /// </summary>
    private sealed class Host : Component;

    /// <summary>
    /// The host is added before the scene begins and is live on return, so a test can start
    /// routines at once with the frame count still at zero.
    /// </summary>
    private static (Harness h, Host host) Running()
    {
        var h = new Harness();
        var host = h.With<Host>();
        h.Scene.Begin();
        return (h, host);
    }

    [Fact]
    public void The_first_step_runs_inside_the_call_up_to_the_first_wait()
    {
        var (_, host) = Running();
        var log = new List<string>();
        IEnumerator Steps()
        {
            log.Add("first");
            yield return null;
            log.Add("second");
        }

        host.StartRoutine(Steps());

        // No frame has been stepped, so the mark can only come from the call itself.
        Assert.Equal(["first"], log);
    }

    /// <summary>
    /// The frame count is seconds / timeScale × 60: one second at 0.2 speed takes 5 s, or 300
    /// frames, and 0.1 s takes 6.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.2f, 1f, 300)]
    [InlineData(1f, 0.1f, 6)]
    public void A_timed_wait_resumes_on_the_first_frame_at_or_after_its_length_of_game_time(float timeScale, float seconds, int frames)
    {
        var (h, host) = Running();
        h.Scene.Time.TimeScale = timeScale;
        // Minus one stands for not resumed yet, as no frame has that number.
        var resumedAt = -1L;
        IEnumerator Steps()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = h.Scene.Time.FrameCount;
        }

        host.StartRoutine(Steps());
        // Stopping one frame short and then stepping once pins the exact frame, so a wait that
        // ends early fails as well as one that ends late.
        h.Driver.RunFrames(frames - 1);
        Assert.Equal(-1, resumedAt);
        h.Driver.Step();

        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void A_wait_of_zero_resumes_on_the_next_frame_not_in_the_same_one()
    {
        var (h, host) = Running();
        var resumed = false;
        IEnumerator Steps()
        {
            yield return new WaitForSeconds(0f);
            resumed = true;
        }
        host.StartRoutine(Steps());
        Assert.False(resumed);
        h.Driver.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void One_cached_wait_serves_two_routines_at_once()
    {
        var (h, host) = Running();
        // Half a second is 30 frames. The first routine waits from frame 0 to 30, the second from
        // 15 to 45, so the shared object cannot hold a single end time for both.
        var wait = new WaitForSeconds(0.5f);
        var done = new List<int>();
        IEnumerator Steps(int id, int delayFrames)
        {
            for (var i = 0; i < delayFrames; i++) yield return null;
            yield return wait;
            done.Add(id);
        }

        host.StartRoutine(Steps(1, 0));
        host.StartRoutine(Steps(2, 15));
        h.Driver.RunFrames(30);
        Assert.Equal([1], done);
        h.Driver.RunFrames(15);
        Assert.Equal([1, 2], done);
    }

    [Fact]
    public void A_wait_while_is_tested_once_per_frame_and_resumes_in_the_frame_it_turns_false()
    {
        var (h, host) = Running();
        var tests = 0;
        var hold = true;
        var resumed = false;
        IEnumerator Steps()
        {
            yield return new WaitWhile(() => { tests++; return hold; });
            resumed = true;
        }

        host.StartRoutine(Steps());
        h.Driver.RunFrames(5);
        // Five tests for five frames also show that the condition is not tested at the moment of
        // the yield.
        Assert.Equal(5, tests);
        hold = false;
        h.Driver.Step();

        Assert.Equal(6, tests);
        Assert.True(resumed);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing()
    {
        var (h, host) = Running();
        var log = new List<string>();
        IEnumerator Steps()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame 1");
            yield return WaitForEndOfFrame.Instance;
            log.Add("end of frame 2");
        }
        host.StartRoutine(Steps());

        // The scene is stepped directly, not through the driver, to pass a draw callback that
        // writes into the same log.
        h.Scene.Step(1f / 60f, () => log.Add("draw 1"));
        h.Scene.Step(1f / 60f, () => log.Add("draw 2"));

        Assert.Equal(["draw 1", "end of frame 1", "draw 2", "end of frame 2"], log);
    }

    [Fact]
    public void A_nested_routine_runs_as_one_step_and_its_first_step_runs_at_once()
    {
        var (h, host) = Running();
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner 1");
            yield return null;
            log.Add("inner 2");
        }
        IEnumerator Outer()
        {
            log.Add("outer 1");
            yield return Inner();
            log.Add("outer 2");
        }

        host.StartRoutine(Outer());
        Assert.Equal(["outer 1", "inner 1"], log);
        h.Driver.Step();
        // One frame ends the inner routine and carries the outer one on; no extra frame is lost on
        // the return.
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], log);
    }

    [Fact]
    public void A_routine_can_wait_for_another_to_end()
    {
        var (h, host) = Running();
        var done = false;
        IEnumerator Wait3() { yield return null; yield return null; yield return null; }
        // StartRoutine returns null when its host is disabled; this host is active, so the handle
        // is there.
        var other = host.StartRoutine(Wait3())!;
        IEnumerator Waiter()
        {
            yield return other;
            done = true;
        }
        host.StartRoutine(Waiter());
        h.Driver.RunFrames(3);
        Assert.False(other.IsRunning);
        // The other routine ends in the third frame. One more frame is granted because the waiter
        // may be told of the end only in the next one.
        h.Driver.Step();
        Assert.True(done);
    }

    [Fact]
    public void A_stopped_routine_never_resumes()
    {
        var (h, host) = Running();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }

        var handle = host.StartRoutine(Count());
        h.Driver.RunFrames(2);
        host.StopRoutine(handle);
        h.Driver.RunFrames(3);

        // One step inside StartRoutine and two from frames; the three frames after the stop add
        // none.
        Assert.Equal(3, steps);
        Assert.False(handle!.IsRunning);
    }

    [Fact]
    public void Disabling_the_host_stops_its_routines_for_good_and_a_disabled_host_starts_none()
    {
        var (h, host) = Running();
        var steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        var handle = host.StartRoutine(Count());

        host.SceneObject.SetActive(false);
        // A refused start must not run the first step either, or the count below would be 2.
        Assert.Null(host.StartRoutine(Count()));
        // Showing the host again does not bring back the routine that hiding it stopped.
        host.SceneObject.SetActive(true);
        h.Driver.RunFrames(3);

        Assert.Equal(1, steps);
        Assert.False(handle!.IsRunning);
    }
    [Fact]
    public void A_routine_that_stops_itself_in_its_last_step_ends_quietly()
    {
        // A guard that lowers itself through the same call that others use to cut it short.
        var (h, host) = Running();
        Routine? handle = null;
        var after = false;
        IEnumerator Guard()
        {
            yield return new WaitForSeconds(0.1f);
            // The handle is set by now, because the first step stopped at the wait and let
            // StartRoutine return. The iterator is still executing when it is stopped, and the
            // rest of this step has to run to its end.
            host.StopRoutine(handle);
            after = true;
        }
        handle = host.StartRoutine(Guard());

        // The 0.1 s wait takes 6 frames, so ten leave room for the end.
        h.Driver.RunFrames(10);

        Assert.True(after);
        Assert.False(handle!.IsRunning);
    }
}

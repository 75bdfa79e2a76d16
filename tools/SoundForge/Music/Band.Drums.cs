/*
 * Plays the drums of one bar, with the section and the bar's place in it choosing the pattern.
 * PlayDrums handles the ordinary beat itself and hands breakdown bars to HalfTime and then
 * BuildUp. The last bar of other sections thins out from step 12 to make room for TomFill. Kicks
 * go through KickAt, which also records their times for ducking.
 */
namespace SoundForge.Music;

public sealed partial class Band
{
    // Sixteenth-note hat accents: offbeat eighths loudest, drives the groove forward.
    private static readonly double[] HatAccent = [0.55, 0.3, 0.85, 0.35];

    private static readonly int[] FourOnTheFloor = [0, 4, 8, 12];
    /// <summary>
    /// Syncopated kicks for the bridge; steps 3, 6, 11 and 14 fall off the beat and are played
    /// softer.
    /// </summary>
    private static readonly int[] DrivingKick = [0, 3, 6, 8, 11, 14];
    private static readonly double[] TomHz = [196, 147, 110, 82];

    private void PlayDrums(BarInfo bar)
    {
        if (bar.IsFirst && bar.Kind != SectionKind.Breakdown)
            kit.Crash(Cymbals, bar.At(0), bar.Kind == SectionKind.Groove ? 0.8 : 1.0);
        // Breakdowns get no fill, because BuildUp already ends them with a snare roll and toms.
        var fill = bar.IsLast && bar.Kind != SectionKind.Breakdown;

        switch (bar.Kind)
        {
            case SectionKind.Breakdown when bar.InSection < 6:
                HalfTime(bar);
                break;
            case SectionKind.Breakdown:
                BuildUp(bar);
                break;
            default:
                var kicks = bar.Kind == SectionKind.Bridge ? DrivingKick : FourOnTheFloor;
                // In a fill the kicks from step 12 on are dropped: four on the floor keeps 0, 4
                // and 8.
                foreach (var step in kicks.Where(s => !fill || s < 12))
                    KickAt(bar, step, step % 4 == 0 ? 1.0 : 0.85);
                // An extra pickup kick in the second, fourth and later even bars of the full hook,
                // since InSection counts from 0.
                if (bar.Kind == SectionKind.HookFull && bar.InSection % 2 == 1 && !fill)
                    KickAt(bar, 14, 0.75);
                kit.Snare(Snare, bar.At(4), Humanize(1.0));
                if (!fill)
                    kit.Snare(Snare, bar.At(12), Humanize(1.0));
                if (bar.Kind is SectionKind.Bridge or SectionKind.HookFull)
                {
                    kit.Clap(Snare, bar.At(4), Humanize(0.7));
                    // The clap stays on step 12 even in a fill, where the snare there is left out.
                    kit.Clap(Snare, bar.At(12), Humanize(0.7));
                }
                PlayHats(bar, fill ? 12 : 16, openOffbeats: bar.Kind is SectionKind.Hook or SectionKind.HookFull,
                    eighths: bar.Kind == SectionKind.Bridge);
                if (fill)
                    TomFill(bar);
                break;
        }

        // A swell into each new section's downbeat, except the drop into the breakdown.
        if (bar.IsLast && bar.NextKind != bar.Kind && bar.NextKind != SectionKind.Breakdown)
            kit.Riser(Cymbals, bar.At(16), Timeline.Bar * (bar.Kind == SectionKind.Breakdown ? 2 : 1), 0.6);
        if (bar.IsFirst && bar.Kind == SectionKind.Breakdown)
            kit.Boom(Toms, bar.At(0), 1.0);
    }

    /// <summary>
    /// Add kicks through here: a direct kit.Kick call would sound but leave no entry in KickTimes.
    /// </summary>
    private void KickAt(BarInfo bar, double step, double velocity)
    {
        kit.Kick(Kick, bar.At(step), Humanize(velocity));
        KickTimes.Add(bar.At(step));
    }

    private void PlayHats(BarInfo bar, int until, bool openOffbeats, bool eighths)
    {
        // In eighths the loop meets just the accents 0.55 and 0.85, as step % 4 is then 0 or 2.
        for (var step = 0; step < until; step += eighths ? 2 : 1)
        {
            var open = openOffbeats && step % 4 == 2;
            // The hats stray up to 2 ms from the grid. A time that falls before zero wraps to the
            // loop's end in Bus.
            kit.Hat(Hats, bar.At(step) + rng.Range(-0.002, 0.002), Humanize(HatAccent[step % 4] * (open ? 0.8 : 1)), open);
        }
    }

    private void TomFill(BarInfo bar)
    {
        // The toms fall in pitch while moving from right to left: pan 0.5, 0.17, -0.17, -0.5.
        for (var i = 0; i < 4; i++)
            kit.Tom(Toms, bar.At(12 + i), TomHz[i], Humanize(0.8 + 0.05 * i), 0.5 - i / 3.0);
        KickAt(bar, 15, 0.7);
    }

    // Half-time: kick on one and the "and" of three, snare on three; toms answer every other bar.
    private void HalfTime(BarInfo bar)
    {
        KickAt(bar, 0, 1.0);
        KickAt(bar, 10, 0.8);
        kit.Snare(Snare, bar.At(8), Humanize(0.9));
        for (var step = 0; step < 16; step += 2)
            kit.Hat(Hats, bar.At(step), Humanize(step % 4 == 2 ? 0.5 : 0.3), false);
        if (bar.InSection % 2 == 1)
        {
            kit.Tom(Toms, bar.At(13), TomHz[1], Humanize(0.7), 0.3);
            kit.Tom(Toms, bar.At(14), TomHz[2], Humanize(0.75), -0.1);
            kit.Tom(Toms, bar.At(15), TomHz[3], Humanize(0.8), -0.4);
        }
    }

    // The last two breakdown bars: four on the floor returns, the snare rolls faster and louder.
    private void BuildUp(BarInfo bar)
    {
        // Counts on an eight-bar breakdown, where BuildUp gets bars 6 and 7.
        var second = bar.InSection == 7;
        foreach (var step in FourOnTheFloor)
            KickAt(bar, step, 0.9);
        var every = second ? 1 : 2;
        for (var step = 0; step < 16; step += every)
        {
            // Rises across both bars without a jump between them: 0 at the start of bar 6, 0.5 at
            // the start of bar 7 and 0.97 on its last step, so velocity climbs from 0.35 to about
            // 0.93 before Humanize.
            var rise = (bar.InSection - 6 + step / 16.0) / 2;
            kit.Snare(Snare, bar.At(step), Humanize(0.35 + 0.6 * rise));
        }
        if (second)
        {
            for (var i = 0; i < 4; i++)
                kit.Tom(Toms, bar.At(12 + i), TomHz[i], Humanize(0.9), 0.5 - i / 3.0);
        }
    }
}

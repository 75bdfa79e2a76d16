namespace BrawlTour.Game.Presentation;

/// <summary>What makes a vibration felt: the phone's vibrator, or the desktop's camera shake.</summary>
public interface IVibrator
{
    /// <summary>Plays the pattern: delay, on, off, on, … in milliseconds; repeat -1 once, k from entry k on.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}

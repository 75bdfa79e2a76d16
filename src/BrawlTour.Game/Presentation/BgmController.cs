using System.Collections;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Presentation;

/// <summary>
/// The background music: while music is on, the clip plays in an endless cycle of fade-in, hold, fade-out and a
/// second of silence. Its waits count game time, so slow motion stretches the cycle but not the music.
/// </summary>
public sealed class BgmController : Component
{
    private static readonly WaitForSeconds fadeStep = new(0.1f);
    private static readonly WaitForSeconds pause = new(1f);

    public DataStorage dataSO = null!;
    public AudioSource audioSource = null!;
    public AudioClip bgmClip = null!;
    /// <summary>Volume of the hold; at most 1, or the fade-in never reaches it.</summary>
    public float bgmMaxVolume = 0.7f;
    /// <summary>Volume change per fade step; above 0, or the fades never end.</summary>
    public float fadeSpeed = 0.05f;
    internal float clipDuration = -1f;
    internal Routine? bgmRoutine;

    public void SetBgm(bool _set)
    {
        if (_set) PlayBgm();
        else StopBgm();
    }

    /// <summary>
    /// Starts a pass from silence. A loop already running is left alone: showing the settings sets the music
    /// switch from the record, which asks for the music again while it plays, and must not restart it.
    /// </summary>
    public void PlayBgm()
    {
        if (bgmRoutine is { IsRunning: true }) return;
        audioSource.Clip = bgmClip;
        bgmRoutine = StartRoutine(PlayBgmRoutine());
    }

    /// <summary>Silence at once, without a fade.</summary>
    public void StopBgm()
    {
        if (bgmRoutine is not null)
        {
            StopRoutine(bgmRoutine);
            bgmRoutine = null;
        }
        audioSource.Stop();
        audioSource.Clip = null;
    }

    protected override void Awake() => Listen(InfoBarController.Channel.SetBgmAction, SetBgm);

    private IEnumerator PlayBgmRoutine()
    {
        while (true)
        {
            if (!dataSO.Data.IsBgmOn)
            {
                yield return null;
                yield break;
            }
            clipDuration = audioSource.Clip!.Length - 2f;
            audioSource.Volume = 0f;
            audioSource.Play();
            // Exact comparisons: the clamping of each step lands on the bounds themselves.
            while (audioSource.Volume != bgmMaxVolume)
            {
                yield return fadeStep;
                var louder = audioSource.Volume + fadeSpeed;
                audioSource.Volume = louder >= bgmMaxVolume ? bgmMaxVolume : louder;
            }
            yield return new WaitForSeconds(clipDuration);
            while (audioSource.Volume != 0f)
            {
                yield return fadeStep;
                var softer = audioSource.Volume - fadeSpeed;
                audioSource.Volume = softer < 0f ? 0f : softer;
            }
            yield return pause;
        }
    }
}

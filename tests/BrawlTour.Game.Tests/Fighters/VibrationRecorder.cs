using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Tests.Fighters;

/// <summary>Stands in for the vibrator and remembers every pattern it was asked to play.</summary>
internal sealed class VibrationRecorder : Component, IVibrator
{
    public List<long[]> Patterns { get; } = [];

    public void Vibrate(long[] pattern, int repeat) => Patterns.Add(pattern);

    public void Cancel() { }

    protected override void OnEnable() => VibrationController.Vibrator = this;

    protected override void OnDisable() => VibrationController.Vibrator = null;
}

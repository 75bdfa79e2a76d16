using BrawlTour.Engine.Scene;
using BrawlTour.Game.Data;

namespace BrawlTour.Composition;

/// <summary>Saves the record when the application pauses, quits or the scene is torn down.</summary>
public sealed class SaveOnExit : Component
{
    public DataStorage Storage { get; set; } = null!;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Storage.SaveData();
    }

    protected override void OnApplicationQuit() => Storage.SaveData();

    protected override void OnDestroy() => Storage.SaveData();
}

/*
 * Builds the full game scene on a headless driver and checks when the record is loaded and when it
 * is written. Loads are counted through the static DataLoadedAction, so the constructor subscribes
 * and Dispose must unsubscribe.
 */
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Tests.Data;
using EngineScene = BrawlTour.Engine.Scene.Scene;

namespace BrawlTour.Game.Tests.Core;

using BrawlTour.Game.Data;

/// <summary>The whole game scene, built from the content as the executable builds it.</summary>
public sealed class GameSceneTests : IDisposable
{
    private readonly StorageHarness storage = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private int loads;

    public GameSceneTests()
    {
        scene = new EngineScene(storage.Clock);
        driver = new HeadlessDriver(scene, storage.Clock);
        DataStorage.DataLoadedAction += CountLoad;
    }

    public void Dispose()
    {
        DataStorage.DataLoadedAction -= CountLoad;
        // The test has already torn the scene down, so this is a second Teardown. It comes before
        // the storage is disposed because teardown writes the record there.
        scene.Teardown();
        storage.Dispose();
    }

    private void CountLoad() => loads++;

    [Fact]
    public void The_record_is_loaded_once_on_the_first_frame_and_saved_when_the_scene_goes()
    {
        GameScene.Build(scene, storage.Storage, Resources.DefaultAssetsRoot);
        scene.Begin();
        Assert.Equal(0, loads);

        driver.RunFrames(120);
        Assert.Equal(1, loads);

        scene.Teardown();
        Assert.Contains("\"currentLevel\":0", storage.StoredText);
    }
}

using System.Collections;
using System.Globalization;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Content.Stages;

/// <summary>
/// Shows the four stages in turn, 16 s each: the fighters run and leap in, seen wide (3.5 s), then the
/// arena (3 s), player (3 s) and enemy (2.5 s) views and the finishing flight (2.5 s, then 1.5 s more). At
/// each stage's end it logs the median real frame time it drew that stage in, for comparing stages in a
/// --bench run.
/// </summary>
public sealed class StageTour : Component
{
    public StageController stages = null!;
    public MainCameraController director = null!;
    public Engine.SceneGraph.Node wideView = null!;

    private readonly float[] frameMs = new float[20000];
    private int frames;

    protected override void Start() => StartRoutine(TourRoutine());

    protected override void Update()
    {
        if (frames < frameMs.Length) frameMs[frames++] = Time.UnscaledDeltaTime * 1000f;
    }

    private IEnumerator TourRoutine()
    {
        yield return null;
        while (true)
        {
            foreach (var stage in Enum.GetValues<StageType>())
            {
                StageController.RaiseChangeStageAction(stage);
                director.cameraTr.Position = wideView.Position;
                director.cameraTr.Rotation = wideView.Rotation;
                EnemyController.RaiseEnemySetSelfAction(EnemyType.Mob_0);
                EnemyController.RaiseEnemyLeaveStageAction();
                Core.GameManager.RaiseRoundPrepareAction();
                PlayerController.RaisePlayerGoToStageAction();
                frames = 0;
                yield return new WaitForSeconds(3.5f);
                MainCameraController.RaiseCamLookAtArenaAction();
                yield return new WaitForSeconds(3f);
                MainCameraController.RaiseCamLookAtPlayerAction();
                yield return new WaitForSeconds(3f);
                MainCameraController.RaiseCamLookAtEnemyAction();
                yield return new WaitForSeconds(2.5f);
                MainCameraController.RaiseCamLookAtPlayerDoingFatalityAction();
                yield return new WaitForSeconds(0.5f); // game time: 2.5 s of slow motion
                yield return new WaitForSeconds(1.5f);
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"stage tour {stage}: frame_ms median={Median():F2} over {frames} frames"));
            }
        }
    }

    private float Median()
    {
        if (frames == 0) return 0f;
        Array.Sort(frameMs, 0, frames);
        return frameMs[frames / 2];
    }
}

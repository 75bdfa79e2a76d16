using System.Collections;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Scenes;

/// <summary>
/// Runs an endless exchange between the player and a mob through the game's own channels: it sets the two
/// fighters up, starts rounds as the match flow would, and presses the HUD's buttons for the player (taps,
/// a guard now and then, a full charge); the enemy fights by its own decisions. A finished round is followed by
/// the next after a pause, so the knock-outs, finishing moves and the walk back in all come round.
/// </summary>
public sealed class DuelDirector : Component
{
    public DataStorage dataSO = null!;
    public DuelSetup setup = new(SkinType.Default, WeaponType.Fists, StageType.Street, EnemyType.Mob_0);

    private bool playerReady;
    private bool enemyReady;
    private bool roundOver;

    protected override void Awake()
    {
        Listen(GameManager.Channel.PlayerIsReadyToFightAction, PlayerIsReadyReaction);
        Listen(GameManager.Channel.EnemyIsReadyToFightAction, EnemyIsReadyReaction);
        Listen(GameManager.Channel.RoundFinishAction, RoundFinishReaction);
    }

    protected override void Start() => StartRoutine(DuelRoutine());

    private IEnumerator DuelRoutine()
    {
        dataSO.Data.IsTutorialDone = true;
        dataSO.Data.PracticeOnStage(setup.Stage);
        dataSO.Data.CurrentWeaponType = setup.Weapon;
        PlayerController.RaisePlayerLoadAction(setup.Skin, setup.Weapon);
        while (true)
        {
            EnemyController.RaiseEnemySetSelfAction(setup.Enemy);
            PlayerController.RaisePlayerResetRoundsAction();
            EnemyController.RaiseEnemyResetRoundsAction();
            for (var round = 0; round < 3; round++)
            {
                playerReady = enemyReady = roundOver = false;
                GameManager.RaiseRoundPrepareAction();
                yield return new WaitWhile(() => !playerReady || !enemyReady);
                GameManager.RaiseRoundStartAction();
                var hands = StartRoutine(PlayerHandsRoutine());
                yield return new WaitWhile(() => !roundOver);
                StopRoutine(hands);
                yield return new WaitForSeconds(3f);
            }
        }
    }

    /// <summary>Taps in twos and threes, a held guard, and every so often a hold long enough to charge.</summary>
    private IEnumerator PlayerHandsRoutine()
    {
        var pattern = 0;
        while (true)
        {
            switch (pattern++ % 5)
            {
                case 3:
                    GamePanelController.RaiseBlockBtnPressedAction();
                    yield return new WaitForSeconds(1.1f);
                    GamePanelController.RaiseBlockBtnReleasedAction();
                    break;
                case 4:
                    GamePanelController.RaiseAttackBtnPressedAction();
                    yield return new WaitForSeconds(2.1f);
                    GamePanelController.RaiseAttackBtnReleasedAction();
                    break;
                default:
                    for (var tap = 0; tap < 2 + pattern % 2; tap++)
                    {
                        GamePanelController.RaiseAttackBtnPressedAction();
                        yield return new WaitForSeconds(0.08f);
                        GamePanelController.RaiseAttackBtnReleasedAction();
                        yield return new WaitForSeconds(0.62f);
                    }
                    break;
            }
            yield return new WaitForSeconds(0.35f);
        }
    }

    private void PlayerIsReadyReaction() => playerReady = true;

    private void EnemyIsReadyReaction() => enemyReady = true;

    private void RoundFinishReaction(RoundResult _roundResult) => roundOver = true;
}

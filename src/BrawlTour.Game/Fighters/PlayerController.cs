using BrawlTour.Engine.Routines;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Fighters;

/// <summary>
/// The player's fighter: turns the HUD's two buttons into attacks, charged attacks, the guard and the counter,
/// and exchanges blows with the enemy fighter through the hurt channels at the clips' hit frames.
/// </summary>
public sealed partial class PlayerController : Fighter
{
    internal bool isPlayerControllable;
    internal bool isCounterAvailable;
    internal bool isAttackBtnPressed;
    internal bool isPerformingCounter;
    internal bool isBlockBtnPressed;
    internal float chargedAttackDelay = -1f;
    /// <summary>When the attack button was last pressed, on the wall clock.</summary>
    internal DateTime attackPressedAt;
    /// <summary>Waits for the fighter to be free with a press that came too early; one at a time.</summary>
    internal Routine? bufferedAttackRoutine;
    /// <summary>The start-up warm-up is playing: no lesson then, whatever the record says.</summary>
    internal bool fakeMode;
    /// <summary>The attack button's routine: a new press takes over from it, so one press makes one attack.</summary>
    internal Routine? attackRoutine;
    /// <summary>A counter was launched for the announced blow, which has not arrived yet: the counter meets it whenever it comes.</summary>
    internal bool isCounterPending;

    public PlayerController() : base(_startsOutOfScene: false) { }

    protected override void Awake()
    {
        base.Awake();
        Listen(Channel.SetForFakeHitAction, SetForFakeHitReaction);
        Listen(Channel.ResetAfterFakeHitAction, ResetAfterFakeHitReaction);
        Listen(Channel.PlayerHurtAction, PlayerHurtReaction);
        Listen(Channel.PlayerSetFatalityAction, PlayerSetFatalityReaction);
        Listen(Channel.PlayerGoToStageAction, PlayerGoToStageReaction);
        Listen(Channel.PlayerResetRoundsAction, PlayerResetRoundsReaction);
        Listen(Channel.PlayerLoadAction, PlayerLoadReaction);
        Listen(Channel.PlayerSetSetSkinAction, PlayerSetSetSkinReaction);
        Listen(Channel.PlayerPreviewSkinAction, PlayerPreviewSkinReaction);
        Listen(Channel.PlayerSetWeaponAction, PlayerSetWeaponReaction);
        Listen(Channel.PlayerSetCounterAction, PlayerSetCounterReaction);
        Listen(GamePanelController.Channel.AttackBtnPressedAction, AttackBtnPressedReaction);
        Listen(GamePanelController.Channel.AttackBtnReleasedAction, AttackBtnReleasedReaction);
        Listen(GamePanelController.Channel.BlockBtnPressedAction, BlockBtnPressedReaction);
        Listen(GamePanelController.Channel.BlockBtnReleasedAction, BlockBtnReleasedReaction);
        Listen(Channel.TutorialPlayerSetControllableAction, TutorialPlayerSetControllableReaction);
        Listen(Channel.TutorialPlayerSetTutorialModeAction, TutorialPlayerSetTutorialModeReaction);
    }
}

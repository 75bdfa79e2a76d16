using System.Collections;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Fighters;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The result screen: the level just fought, its outcome, the coins it paid and, after a won level, the
/// experience the stage's weapon gained. The level was settled at its deciding knock-out; this screen only shows it.
/// </summary>
public sealed partial class ResultPanelController : InterfacePanel
{
    /// <summary>The player has landed back on the stage after the walk-back.</summary>
    public static event Action? PlayerIsOnStageAction;

    internal static void RaisePlayerIsOnStageAction() => PlayerIsOnStageAction?.Invoke();

    private const float SlideFrom = 800f;
    private static readonly Color LockedTint = new(0.2f, 0.2f, 0.2f, 1f);

    public DataStorage dataSO = null!;
    public SfxController uiSfxCtrl = null!;
    public Node levelBarTr = null!;
    public Text levelBarTxt = null!;
    public Node statusBarTr = null!;
    public Text statusBarTxt = null!;
    public Image statusBarBgImg = null!;
    public SceneObject weaponExpContainer = null!;
    public Image weaponIcon = null!;

    /// <summary>One picture per <see cref="WeaponType"/>, indexed by its value.</summary>
    public Sprite[] weaponSprites = [];

    /// <summary>The names a player reads, by <see cref="WeaponType"/>.</summary>
    public string[] weaponNames = [];

    public SceneObject lockedObj = null!;
    public Slider weaponExpSlider = null!;
    public Text weaponExpTxt = null!;
    public Text weaponStatusTxt = null!;
    public Text rewardTxt = null!;
    public SceneObject menuBtn = null!;
    public SceneObject nextBtn = null!;
    public Color greenColor;
    public Color redColor;
    internal bool playerIsOnStage;
    private LevelSettlement settled;

    public ResultPanelController() => uiPanelType = UIPanelType.Result;

    /// <summary>Shows the screen, then writes up the level last settled.</summary>
    public override void Show()
    {
        base.Show();
        SetResultPanelUI();
    }

    protected override void Awake()
    {
        base.Awake();
        PrepareButtons();
        Listen(Channel.PlayerIsOnStageAction, PlayerIsOnStageReaction);
        Listen(GameManager.Channel.LevelSettledAction, LevelSettledReaction);
    }

    private void PlayerIsOnStageReaction() => playerIsOnStage = true;

    private void LevelSettledReaction(LevelSettlement _settlement) => settled = _settlement;

    private void PrepareButtons()
    {
        var next = nextBtn.GetComponent<Button>()!;
        next.RemoveAllListeners();
        next.Click.AddListener(() =>
        {
            uiSfxCtrl.PlaySfx(SfxType.Drum);
            GameManager.RaiseLevelStartAction();
        });
        var menu = menuBtn.GetComponent<Button>()!;
        menu.RemoveAllListeners();
        menu.Click.AddListener(() =>
        {
            uiSfxCtrl.PlaySfx(SfxType.UI_btn);
            if (dataSO.Data.LastLevelResult == LevelResult.Defeat)
            {
                StartRoutine(WaitForPlayerReturn());
                return;
            }
            // The beaten enemy would lie on the stage under the menu for good: only the player's fighter stands there.
            EnemyController.RaiseEnemyLeaveStageAction();
            UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns);
        });
    }

    /// <summary>After a lost level the way to the menu first brings the player's fighter back onto the stage.</summary>
    private IEnumerator WaitForPlayerReturn()
    {
        Hide();
        MainCameraController.RaiseCamLookAtPlayerAction();
        EnemyController.RaiseEnemyLeaveStageAction();
        playerIsOnStage = false;
        PlayerController.RaisePlayerGoToStageAction();
        while (!playerIsOnStage) yield return null;
        UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.Info, UIPanelType.MenuBtns);
    }

    private void ResetResultUI()
    {
        weaponExpContainer.SetActive(false);
        weaponIcon.Color = LockedTint;
        lockedObj.SetActive(true);
        Tweens.Kill(weaponExpSlider);
        weaponExpSlider.Value = 0f;
        menuBtn.SetActive(false);
        nextBtn.SetActive(false);
    }

    /// <summary>From <paramref name="fromX"/> back to the bar's resting place in 0.5 s.</summary>
    private void SlideIn(Node bar, float fromX)
    {
        // A slide still running from the last result ends at the resting place first.
        Tweens.Kill(bar, complete: true);
        var rest = bar.LocalPosition;
        bar.LocalPosition = rest with { X = fromX };
        Tweens.LocalMove(bar, rest, 0.5f).SetEase(Ease.Linear);
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? PlayerIsOnStageAction() => ref ResultPanelController.PlayerIsOnStageAction;
    }
}

using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The fight HUD: reports the two fight buttons' presses and releases, and shows what the round flow and
/// the fighters tell it (banners, health, charge, round marks, floating texts, the counter icon, the
/// tutorial's hints). It holds no game state; each element's state is its own flag, scale, colour and value.
/// </summary>
public sealed partial class GamePanelController : InterfacePanel
{
    public Button blockBtn = null!;
    public Button attackBtn = null!;
    public Image messageImg = null!;

    /// <summary>One banner per <see cref="MsgType"/>, indexed by its value.</summary>
    public Sprite[] msgSpriteList = [];

    public Slider playerWhiteSlider = null!;
    public Slider playerHpSlider = null!;
    public Text playerHpText = null!;
    public Image[] playerRoundImgs = [];
    public Slider playerChargeSlider = null!;
    public Image playerChargeSliderImage = null!;
    public Slider enemyWhiteSlider = null!;
    public Slider enemyHpSlider = null!;
    public Text enemyHpText = null!;
    public Image[] enemyRoundImgs = [];
    public Slider enemyChargeSlider = null!;
    public Image enemyChargeSliderImage = null!;
    public Node playerFloatingTextPos = null!;
    public Node enemyFloatingTextPos = null!;

    /// <summary>Copied for the floating texts (a faded copy is reused); carries a <see cref="FloatingTxt"/>.</summary>
    public SceneObject floatingTextTemplate = null!;

    public Image counterIcon = null!;
    public Color chargeColor;
    public Color failColor;
    public Color goodColor;
    public SceneObject tutContainer = null!;

    /// <summary>One hint per <see cref="TutorialMsg"/>, indexed by its value.</summary>
    public SceneObject[] tutPanels = [];

    internal SceneObject msgGo = null!;
    internal Node msgTr = null!;

    // The counter icon is shrinking away: shown still, but no longer a window open.
    private bool counterIconClosing;

    private const int SpareFloatingTexts = 4;

    public GamePanelController() => uiPanelType = UIPanelType.Game;

    /// <summary>Clears the bars and marks, then shows the HUD.</summary>
    public override void Show()
    {
        ClearUI();
        base.Show();
    }

    protected override void Awake()
    {
        base.Awake();
        Prepare();
        Listen(Channel.ShowMessageAction, ShowMessageReaction);
        Listen(Channel.PlayerShowChargeBarAction, PlayerShowChargeBarReaction);
        Listen(Channel.PlayerHideChargeBarAction, PlayerHideChargeBarReaction);
        Listen(Channel.EnemyShowChargeBarAction, EnemyShowChargeBarReaction);
        Listen(Channel.EnemyHideChargeBarAction, EnemyHideChargeBarReaction);
        Listen(Channel.PlayerUpdateHpBarAction, PlayerUpdateHpBarReaction);
        Listen(Channel.EnemyUpdateHpBarAction, EnemyUpdateHpBarReaction);
        Listen(Channel.PlayerUpdateRoundsAction, PlayerUpdateRoundsReaction);
        Listen(Channel.EnemyUpdateRoundsAction, EnemyUpdateRoundsReaction);
        Listen(Channel.PlayerOnHitWritingAction, PlayerOnHitWritingReaction);
        Listen(Channel.EnemyOnHitWritingAction, EnemyOnHitWritingReaction);
        Listen(Channel.ShowCounterIconAction, ShowCounterIconReaction);
        Listen(Channel.HideCounterIconAction, HideCounterIconReaction);
        Listen(Channel.SetTutorialPanelAction, SetTutorialPanelReaction);
        Listen(Channel.SetTutorialMsgAction, SetTutorialMsgReaction);
    }

    /// <summary>
    /// The buttons report the pointer going down and coming up, whatever the fight's state: the player
    /// fighter decides what a press means. Their clicks are not used.
    /// </summary>
    private void Prepare()
    {
        // A fighter takes about a blow a second and a text flies for three: a few copies over each serve a whole fight.
        SceneObject.AddSpareCopies(floatingTextTemplate, playerFloatingTextPos.Owner, SpareFloatingTexts);
        SceneObject.AddSpareCopies(floatingTextTemplate, enemyFloatingTextPos.Owner, SpareFloatingTexts);
        msgGo = messageImg.SceneObject;
        msgTr = messageImg.Node;
        var block = blockBtn.SceneObject.AddComponent<PointerTrigger>();
        block.PointerDown.AddListener(RaiseBlockBtnPressedAction);
        block.PointerUp.AddListener(RaiseBlockBtnReleasedAction);
        var attack = attackBtn.SceneObject.AddComponent<PointerTrigger>();
        attack.PointerDown.AddListener(RaiseAttackBtnPressedAction);
        attack.PointerUp.AddListener(RaiseAttackBtnReleasedAction);
    }

    /// <summary>Empties both sides' bars, numbers and round marks at once; the fighters fill them as they get ready.</summary>
    private void ClearUI()
    {
        ClearSide(playerWhiteSlider, playerHpSlider, playerHpText, playerRoundImgs);
        ClearSide(enemyWhiteSlider, enemyHpSlider, enemyHpText, enemyRoundImgs);
    }

    private void ClearSide(Slider white, Slider hp, Text hpText, Image[] rounds)
    {
        // A tween still running from the last fight would undo the clearing.
        Tweens.Kill(white);
        Tweens.Kill(hp);
        white.Value = 0f;
        hp.Value = 0f;
        hpText.Value = "";
        foreach (var mark in rounds)
        {
            Tweens.Kill(mark.Node);
            mark.Node.LocalScale = Vector3.Zero;
        }
    }
}

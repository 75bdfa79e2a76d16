using System.Globalization;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The home screen between levels: the stage ladder, the play button and one upgrade card per skill.
/// </summary>
public sealed class MainPanelController : InterfacePanel
{
    private static readonly Color WonTint = new(0.6f, 1f, 0f, 1f);
    private static readonly Color NextTint = new(1f, 1f, 1f, 1f);
    private static readonly Color AheadTint = new(0.2f, 0.2f, 0.2f, 1f);

    public DataStorage dataSO = null!;
    public SfxController uiSfxCtrl = null!;
    public Button tapToPlayButton = null!;
    public SceneObject upgradesContainer = null!;
    public SceneObject upgradeTemplate = null!;
    public List<SkillViewer> skillViewers = [];
    public Image currStageIcon = null!;
    public Image[] lvlImgs = [];
    public Image nextStageIcon = null!;
    public Text currPosTxt = null!;
    public Sprite[] stageIcons = [];

    /// <summary>Optional: a mark per level image, shown once that level of the stage is beaten.</summary>
    public SceneObject[] beatenMarks = [];

    /// <summary>Optional: the current stage's name under its icon.</summary>
    public Text? currStageTxt;

    /// <summary>The names a player reads, by stage type; needed with <see cref="currStageTxt"/>.</summary>
    public string[] stageNames = [];

    // Set by a press of play, cleared when the panel is shown again: until the level's panels replace
    // this one, a second press (a double click, a key with the mouse) must not start the level again.
    private bool levelRequested;

    public MainPanelController() => uiPanelType = UIPanelType.Main;

    /// <summary>The stage progress changed: the main panel redraws its progress display.</summary>
    public static event Action? UpdateProgressUIAction;

    internal static void RaiseUpdateProgressUIAction() => UpdateProgressUIAction?.Invoke();

    public override void Show()
    {
        levelRequested = false;
        base.Show();
    }

    protected override void Awake()
    {
        base.Awake();
        tapToPlayButton.RemoveAllListeners();
        tapToPlayButton.Click.AddListener(OnPlayClicked);
        Listen(Channel.UpdateProgressUIAction, UpdateProgressUIReaction);
        Listen(DataStorage.Channel.DataLoadedAction, PrepareUpgrades);
        Listen(DataStorage.Channel.DataLoadedAction, UpdateProgressUIReaction);
    }

    private void OnPlayClicked()
    {
        if (levelRequested) return;
        levelRequested = true;
        uiSfxCtrl.PlaySfx(SfxType.Drum);
        GameManager.RaiseLevelStartAction();
    }

    /// <summary>One card per skill, in the skills' order, copied from the template.</summary>
    private void PrepareUpgrades()
    {
        foreach (var type in Enum.GetValues<SkillType>())
        {
            var card = SceneObject.Instantiate(upgradeTemplate, upgradesContainer);
            var viewer = card.GetComponent<SkillViewer>()!;
            viewer.StartInit(type);
            skillViewers.Add(viewer);
        }
    }

    private void UpdateProgressUIReaction()
    {
        var data = dataSO.Data;
        var s = (int)data.CurrentStageType;
        var f = data.FakeCurrentLevel;
        currStageIcon.Sprite = stageIcons[s];
        for (var i = 0; i < data.LevelMaxCount; i++)
        {
            lvlImgs[i].Color = i < f ? WonTint : i == f ? NextTint : AheadTint;
            if (i < beatenMarks.Length) beatenMarks[i].SetActive(i < f);
        }
        nextStageIcon.Sprite = data.CurrentStageType == StageType.Shaolin ? stageIcons[0] : stageIcons[s + 1];
        currPosTxt.Value = "Lv: " + data.LevelNumber.ToString(CultureInfo.InvariantCulture);
        if (currStageTxt is not null) currStageTxt.Value = stageNames[s];
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? UpdateProgressUIAction() => ref MainPanelController.UpdateProgressUIAction;
    }
}

using System.Globalization;
using System.Numerics;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The strip shown with the menu: the coin balance and the settings button. Its window switches music, sound
/// effects and vibration, each at once; the settings live in the record, which is saved as each is switched.
/// </summary>
public sealed class InfoBarController : InterfacePanel
{
    /// <summary>Music on (true) or off.</summary>
    public static event Action<bool>? SetBgmAction;

    internal static void RaiseSetBgmAction(bool _set) => SetBgmAction?.Invoke(_set);

    public DataStorage dataSO = null!;
    public SfxController uiSfxCtrl = null!;
    /// <summary>The coin display.</summary>
    public Text currencySoft = null!;
    public Button settingsButton = null!;
    public Button closeSettingsButton = null!;
    public Toggle bgmButton = null!;
    public Toggle sfxButton = null!;
    public Toggle vibrationButton = null!;
    /// <summary>Confirms and closes the window, as the close button does; the switches were saved as they were switched.</summary>
    public Button saveButton = null!;
    /// <summary>The overlay, shown while the window is open or closing.</summary>
    public UiNode settingsPanel = null!;
    /// <summary>The window itself, scaled between 0 and 1.</summary>
    public UiNode settingsContainer = null!;
    /// <summary>The dimming backdrop behind the window.</summary>
    public Image backgroundImage = null!;

    public InfoBarController() => uiPanelType = UIPanelType.MenuBtns;

    public override void Show()
    {
        base.Show();
        UpdateSettingsUI();
    }

    public void UpdateCoinsUI() =>
        currencySoft.Value = dataSO.Data.Coins.ToString(dataSO.FormatingMoneyString, CultureInfo.InvariantCulture);

    /// <summary>
    /// Sets the switches from the record. A switch that showed the other value tells its handler, so the stored
    /// value is applied again (the music is started or stopped); one that already showed it causes nothing.
    /// </summary>
    public void UpdateSettingsUI()
    {
        var data = dataSO.Data;
        bgmButton.IsOn = data.IsBgmOn;
        sfxButton.IsOn = data.IsSfxOn;
        vibrationButton.IsOn = data.IsVibrationOn;
    }

    /// <summary>
    /// Opens (true) or closes the window. The newest request wins: a tween still running from the other one is
    /// stopped first, without completing, so a close's end never hides a window just reopened.
    /// </summary>
    public void SettingsDisplayStatus(bool _open)
    {
        var node = settingsContainer.Node;
        Tweens.Kill(node);
        var scale = _open ? Vector3.One : new Vector3(0f, 0f, 0f);
        var tween = Tweens.Scale(node, scale, dataSO.TimeToInteractUI);
        if (_open)
        {
            settingsPanel.SceneObject.SetActive(true);
            backgroundImage.SceneObject.SetActive(true);
            return;
        }
        tween.OnComplete(HideSettings);
    }

    public void InitInfoUI()
    {
        PrepareButtons();
        UpdateCoinsUI();
        SettingsDisplayStatus(false);
    }

    protected override void Awake()
    {
        base.Awake();
        InitInfoUI();
        settingsContainer.Node.LocalScale = Vector3.Zero;
        Listen(DataStorage.Channel.DataLoadedAction, InitInfoUI);
        Listen(Data.Channel.PlayerAddCoinAction, UpdateCoinsUI);
    }

    private void PrepareButtons()
    {
        settingsButton.RemoveAllListeners();
        settingsButton.Click.AddListener(SettingsClicked);
        closeSettingsButton.RemoveAllListeners();
        closeSettingsButton.Click.AddListener(CloseSettingsClicked);
        saveButton.RemoveAllListeners();
        saveButton.Click.AddListener(CloseSettingsClicked);
        bgmButton.RemoveAllListeners();
        bgmButton.Changed.AddListener(BgmChanged);
        sfxButton.RemoveAllListeners();
        sfxButton.Changed.AddListener(SfxChanged);
        vibrationButton.RemoveAllListeners();
        vibrationButton.Changed.AddListener(VibrationChanged);
    }

    private void SettingsClicked()
    {
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        SettingsDisplayStatus(true);
    }

    private void CloseSettingsClicked()
    {
        uiSfxCtrl.PlaySfx(SfxType.UI_btn);
        SettingsDisplayStatus(false);
    }

    private void BgmChanged(bool _value)
    {
        var was = dataSO.Data.IsBgmOn;
        dataSO.Data.IsBgmOn = _value;
        RaiseSetBgmAction(_value);
        SaveIfSwitched(was, _value);
    }

    private void SfxChanged(bool _value)
    {
        var was = dataSO.Data.IsSfxOn;
        dataSO.Data.IsSfxOn = _value;
        SaveIfSwitched(was, _value);
    }

    private void VibrationChanged(bool _value)
    {
        var was = dataSO.Data.IsVibrationOn;
        dataSO.Data.IsVibrationOn = _value;
        VibrationController.CanVibration = _value;
        SaveIfSwitched(was, _value);
    }

    // A switch is kept as soon as it is switched; the switches set from the record change nothing to keep.
    private void SaveIfSwitched(bool _was, bool _value)
    {
        if (_was != _value) dataSO.SaveData();
    }

    private void HideSettings()
    {
        backgroundImage.SceneObject.SetActive(false);
        settingsPanel.SceneObject.SetActive(false);
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action<bool>? SetBgmAction() => ref InfoBarController.SetBgmAction;
    }
}

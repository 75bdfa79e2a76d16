using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Presentation;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The pause overlay, on a canvas of its own above every panel (the panel manager neither knows nor hides
/// it): Resume, Settings, Controls, Watch last level, Quit. While it is open the game clock is held still and whatever the player
/// held is let go, so a fight button pressed before the pause neither stays down nor fires behind it. The
/// window drives it with Esc or Start and the arrow keys, and reads what the player chose (fullscreen, volumes,
/// keys, quit) from it.
/// </summary>
public sealed partial class PauseController : Component
{
    public DataStorage dataSO = null!;
    public SfxController uiSfxCtrl = null!;
    /// <summary>The info bar whose switches the settings page works, so the record changes as it does there.</summary>
    public InfoBarController infoBar = null!;
    public PauseSettings settings = null!;
    /// <summary>The fight's HUD: while it shows, leaving the window pauses the fight behind the overlay.</summary>
    public GamePanelController hud = null!;
    /// <summary>Everything drawn while open: the dimmed screen, which takes every pointer, and the window.</summary>
    public SceneObject container = null!;
    public Text title = null!;
    public SceneObject mainPage = null!;
    public SceneObject settingsPage = null!;
    public SceneObject controlsPage = null!;
    public PauseItem[] mainItems = [];
    public PauseItem[] settingsItems = [];
    public PauseItem[] controlsItems = [];
    public Button resumeButton = null!;
    public Button settingsButton = null!;
    public Button controlsButton = null!;
    public Button watchButton = null!;
    public Button quitButton = null!;
    public Button settingsBackButton = null!;
    public Button controlsBackButton = null!;
    public Toggle musicToggle = null!;
    public Toggle soundToggle = null!;
    public Toggle vibrationToggle = null!;
    public Toggle fullscreenToggle = null!;
    public Slider musicSlider = null!;
    public Slider soundSlider = null!;
    public Button attackKeyButton = null!;
    public Button blockKeyButton = null!;
    public Text attackKeyText = null!;
    public Text blockKeyText = null!;
    public Text attackPadText = null!;
    public Text blockPadText = null!;
    public Button resetKeysButton = null!;
    public Text controlsHint = null!;
    public Text mainHint = null!;

    /// <summary>What the controls page says under its rows while no key is being bound.</summary>
    public const string ControlsHint = "Click a key cap, then press the new key";

    /// <summary>What the main page says under its buttons.</summary>
    public const string MainHint = "Esc  or  Start  to resume";

    /// <summary>What the main page says once a replay watched from it could not be played.</summary>
    public const string WatchFailedHint = "That replay cannot be played";

    private int focus;

    public bool IsOpen { get; private set; }

    public PausePage Page { get; private set; }

    /// <summary>The fight button (<see cref="FightButtons.Attack"/> or <see cref="FightButtons.Block"/>) waiting for its new key, if any.</summary>
    public string? AwaitingKey { get; private set; }

    /// <summary>The player chose Quit; the window closes the game as its close button would.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The player asked to watch the last level again; the window plays its replay, then clears this.</summary>
    public bool WatchRequested { get; set; }

    /// <summary>The fullscreen the player asked for on the settings page, until the window has applied it.</summary>
    public bool? FullscreenRequest { get; private set; }

    /// <summary>The keys shown need the window's names again (a key was bound, or binding was cancelled).</summary>
    public bool RefreshKeysRequested { get; set; }

    /// <summary>The widget that has the keys' and the gamepad's focus on the page shown.</summary>
    public Selectable Focused => Items[focus].Widget;

    private PauseItem[] Items => Page switch
    {
        PausePage.Settings => settingsItems,
        PausePage.Controls => controlsItems,
        _ => mainItems,
    };

    /// <summary>The overlay of a scene, if it has one.</summary>
    public static PauseController? Find(Scene _scene)
    {
        foreach (var o in _scene.Roots)
            if (o.GetComponent<PauseController>() is { } pause) return pause;
        return null;
    }

    /// <summary>Esc or Start: opens the overlay, or steps back out of it (a page, then the overlay).</summary>
    public void PauseKey()
    {
        if (IsOpen) Back();
        else Open();
    }

    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        Scene.Time.SetPaused(PauseSource.Overlay, true);
        // Held buttons come up now, behind the overlay, so no charge or guard waits for a release that the
        // overlay would take.
        UiSystem.Of(Scene).ReleaseAll();
        container.SetActive(true);
        mainHint.Value = MainHint;
        ShowPage(PausePage.Main);
    }

    /// <summary>The replay watched from the menu ended without playing: said where its button is, until the menu next opens.</summary>
    public void TellWatchFailed() => mainHint.Value = WatchFailedHint;

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        AwaitingKey = null;
        container.SetActive(false);
        Scene.Time.SetPaused(PauseSource.Overlay, false);
        settings.Save();
    }

    /// <summary>Esc or the gamepad's B: cancels a key being bound, leaves a page, or closes the overlay.</summary>
    public void Back()
    {
        if (AwaitingKey is not null) EndRebind();
        else if (Page != PausePage.Main) ShowPage(PausePage.Main);
        else Close();
    }

    /// <summary>Up (-1) or down (+1) moves the focus through the page's rows, round the ends.</summary>
    public void Navigate(int _step)
    {
        if (!IsOpen || AwaitingKey is not null || Items.Length == 0) return;
        focus = (focus + _step % Items.Length + Items.Length) % Items.Length;
        ShowFocus();
    }

    /// <summary>Left (-1) or right (+1) on the focused row: a volume moves by a tenth, a switch turns off or on.</summary>
    public void Adjust(int _step)
    {
        if (!IsOpen || AwaitingKey is not null) return;
        switch (Focused)
        {
            case Slider slider:
                slider.Value = MathF.Round(slider.Value * 10f + _step) / 10f;
                break;
            case Toggle toggle:
                toggle.IsOn = _step > 0;
                break;
        }
    }

    /// <summary>Enter or the gamepad's A on the focused row, as a click on it.</summary>
    public void Confirm()
    {
        if (!IsOpen || AwaitingKey is not null || !Focused.Interactable) return;
        switch (Focused)
        {
            case Button button:
                button.Click.Invoke();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    /// <summary>The window applied the fullscreen asked for, or F11 switched it: the switch shows the window as it is.</summary>
    public void ShowFullscreen(bool _on)
    {
        FullscreenRequest = null;
        fullscreenToggle.SetIsOnWithoutNotify(_on);
    }

    /// <summary>What holds each fight button, as the window names them: the keys, and the gamepad's buttons.</summary>
    public void ShowKeys(string _attackKeys, string _blockKeys, string _attackPad, string _blockPad)
    {
        attackKeyText.Value = AwaitingKey == FightButtons.Attack ? "PRESS A KEY" : _attackKeys;
        blockKeyText.Value = AwaitingKey == FightButtons.Block ? "PRESS A KEY" : _blockKeys;
        attackPadText.Value = _attackPad;
        blockPadText.Value = _blockPad;
    }

    /// <summary>The key the player pressed for the fight button waiting for one (a key name, such as "L").</summary>
    public void BindKey(string _key)
    {
        if (AwaitingKey is not { } binding) return;
        settings.Rebind(binding, _key);
        EndRebind();
    }

    protected override void Awake()
    {
        // The overlay moves a focus of its own with its own keys: the interface's focus passes its rows by.
        foreach (var items in (PauseItem[][])[mainItems, settingsItems, controlsItems])
            foreach (var item in items) item.Widget.Navigable = false;
        PrepareButtons();
        container.SetActive(false);
    }

    // A fight left for another window, or minimised, comes back behind the overlay, so that nothing lands before
    // the player is ready; the menus just go on.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && hud.panelContainer.ActiveInHierarchy) Open();
    }
}

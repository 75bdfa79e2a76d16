/*
 * Wires the overlay's widgets and moves between its three pages. Awake runs PrepareButtons; after
 * that a row acts on the settings or the info bar, or leaves a request (watch, quit, fullscreen)
 * for the window to read. ShowPage makes every page change, while StartRebind and EndRebind mark
 * the time a fight button waits for its key.
 */
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

// The three pages and what their rows do.
public sealed partial class PauseController
{
    private void PrepareButtons()
    {
        Listen(resumeButton, Close);
        Listen(settingsButton, () => ShowPage(PausePage.Settings));
        Listen(controlsButton, () => ShowPage(PausePage.Controls));
        Listen(watchButton, () => WatchRequested = true);
        Listen(quitButton, () => QuitRequested = true);
        Listen(settingsBackButton, () => ShowPage(PausePage.Main));
        Listen(controlsBackButton, () => ShowPage(PausePage.Main));
        Listen(attackKeyButton, () => StartRebind(FightButtons.Attack));
        Listen(blockKeyButton, () => StartRebind(FightButtons.Block));
        Listen(resetKeysButton, settings.ResetKeys);

        // The record's three switches are the info bar's: working its switches runs the very code it runs.
        Switch(musicToggle, _on => infoBar.bgmButton.IsOn = _on);
        Switch(soundToggle, _on => infoBar.sfxButton.IsOn = _on);
        Switch(vibrationToggle, _on => infoBar.vibrationButton.IsOn = _on);
        // The request stays set until ShowFullscreen clears it and shows the window's real state.
        Switch(fullscreenToggle, _on => FullscreenRequest = _on);
        musicSlider.RemoveAllListeners();
        musicSlider.Changed.AddListener(_value => settings.MusicVolume = _value);
        soundSlider.RemoveAllListeners();
        soundSlider.Changed.AddListener(_value => settings.SoundVolume = _value);
    }

    private void Listen(Button _button, Action _action)
    {
        _button.RemoveAllListeners();
        _button.Click.AddListener(() =>
        {
            uiSfxCtrl.PlaySfx(SfxType.UI_btn);
            _action();
        });
    }

    /// <summary>
    /// Adjust and Confirm set IsOn on the same toggles, so keys and gamepad reach this handler as a
    /// click does.
    /// </summary>
    private void Switch(Toggle _toggle, Action<bool> _changed)
    {
        _toggle.RemoveAllListeners();
        _toggle.Changed.AddListener(_on =>
        {
            uiSfxCtrl.PlaySfx(SfxType.UI_btn);
            _changed(_on);
        });
    }

    private void ShowPage(PausePage _page)
    {
        // A binding left waiting would keep Navigate, Adjust and Confirm shut on the new page.
        AwaitingKey = null;
        Page = _page;
        mainPage.SetActive(_page == PausePage.Main);
        settingsPage.SetActive(_page == PausePage.Settings);
        controlsPage.SetActive(_page == PausePage.Controls);
        title.Value = _page switch
        {
            PausePage.Settings => "SETTINGS",
            PausePage.Controls => "CONTROLS",
            _ => "PAUSED",
        };
        if (_page == PausePage.Settings)
        {
            var data = dataSO.Data;
            // Set without notifying, since filling the page from the record would otherwise play
            // clicks and work the info bar's switches.
            musicToggle.SetIsOnWithoutNotify(data.IsBgmOn);
            soundToggle.SetIsOnWithoutNotify(data.IsSfxOn);
            vibrationToggle.SetIsOnWithoutNotify(data.IsVibrationOn);
            musicSlider.SetValueWithoutNotify(settings.MusicVolume);
            soundSlider.SetValueWithoutNotify(settings.SoundVolume);
        }
        // Items now follows the new Page, and an index kept from a longer page could lie past its
        // end.
        focus = 0;
        ShowFocus();
    }

    private void ShowFocus()
    {
        var items = Items;
        for (var i = 0; i < items.Length; i++) items[i].Ring.SetActive(i == focus);
    }

    private void StartRebind(string _binding)
    {
        // Replaces any binding already waiting, so the next key goes to the button chosen last.
        AwaitingKey = _binding;
        (_binding == FightButtons.Attack ? attackKeyText : blockKeyText).Value = "PRESS A KEY";
        controlsHint.Value = "Press the new key  ·  Esc to cancel";
        // The other cap, if it was waiting, shows its keys again.
        RefreshKeysRequested = true;
    }

    private void EndRebind()
    {
        // Cleared before the refresh is handled, because ShowKeys writes the prompt for a button
        // still waiting. BindKey comes here after storing the key, Back without storing one.
        AwaitingKey = null;
        controlsHint.Value = ControlsHint;
        // The window shows the keys again at its next frame, from the settings' new version or as they were.
        RefreshKeysRequested = true;
    }
}

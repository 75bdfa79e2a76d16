/*
 * Drives the info bar through a ShopScene whose record is loaded and whose bar is shown before
 * each test, since xUnit builds a new instance for each case. Most tests open the settings window,
 * tap its switches and compare three things: the live record, the stored file and the sounds
 * recorded so far. TakeSounds empties that list, so the moment it is called decides which clicks a
 * later check sees. Timing matters as well: the window opens and closes by tweens, and frames must
 * be run before its final state can be read.
 */
using System.Numerics;
using System.Text.Json;
using BrawlTour.Engine.Audio;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The info bar's coin display and its settings window, worked through its own buttons and switches.</summary>
public sealed class InfoBarTests : IDisposable
{
    private readonly ShopScene s = new();

    public InfoBarTests()
    {
        s.Load();
        s.Show(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);
    }

    public void Dispose() => s.Dispose();

    private InfoBarController Bar => s.Bar;

    private bool WindowShown => Bar.settingsPanel.SceneObject.ActiveSelf && Bar.backgroundImage.SceneObject.ActiveSelf;

    /// <summary>
    /// Half a second outlasts the 0.3 s tween, so the window has settled before a test taps inside
    /// it. The opening click is then thrown away, which leaves later sound checks with just the
    /// taps that follow.
    /// </summary>
    private void OpenSettings()
    {
        s.Tap(Bar.settingsButton);
        s.Driver.RunSeconds(0.5);
        s.TakeSounds();
    }

    [Theory]
    [InlineData(0, "$0")]
    [InlineData(999, "$999")]
    [InlineData(1_234_567, "$1,234,567")]
    public void The_coins_read_as_dollars_in_groups_of_three_and_stay_current_while_the_bar_is_hidden(int _coins, string _shown)
    {
        // Showing the result panel takes the bar off screen first, so the coins change while it is
        // hidden. The expected text equals the added amount because the loaded record starts with
        // no coins.
        s.Show(UIPanelType.Result);
        s.Data.AddCoins(_coins);

        Assert.Equal(_shown, Bar.currencySoft.Value);
    }

    [Fact]
    public void The_music_switch_stops_the_music_at_once_and_starts_it_again_from_silence()
    {
        InfoBarController.RaiseSetBgmAction(true);
        s.Driver.RunSeconds(1);
        OpenSettings();
        var music = s.Bgm.audioSource;
        Assert.True(music.IsPlaying);

        s.Tap(Bar.bgmButton);
        Assert.False(s.Data.IsBgmOn);
        Assert.False(music.IsPlaying);

        s.Tap(Bar.bgmButton);
        Assert.True(s.Data.IsBgmOn);
        Assert.True(music.IsPlaying);
        // The restarted music is at volume 0 straight after the tap, so it fades in rather than
        // jumping back to its old level. The empty sound list below shows that the music switch
        // makes no click of its own.
        Assert.Equal(0f, music.Volume);
        Assert.Empty(s.TakeSounds());
    }

    [Fact]
    public void Showing_the_bar_while_the_music_plays_leaves_it_playing_on()
    {
        InfoBarController.RaiseSetBgmAction(true);
        s.Driver.RunSeconds(1);
        var volume = s.Bgm.audioSource.Volume;
        // Puts the switch out of step with the record without raising its change event. Showing
        // the bar must then set it back to on from the record, and doing so must not count as a
        // switch-on: a restart would reset the volume and add a second entry to the played list.
        Bar.bgmButton.SetIsOnWithoutNotify(false);

        s.Show(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);

        Assert.True(Bar.bgmButton.IsOn);
        Assert.Equal(volume, s.Bgm.audioSource.Volume);
        Assert.Single(((RecordingAudioOutput)s.Scene.Audio).Played, p => p.Source == s.Bgm.audioSource);
    }

    [Fact]
    public void The_sound_and_vibration_switches_apply_at_once_the_next_click_is_silent_and_confirming_saves_nothing()
    {
        OpenSettings();

        s.Tap(Bar.vibrationButton);
        Assert.False(VibrationController.CanVibration);
        Assert.False(s.Data.IsVibrationOn);
        s.Tap(Bar.sfxButton);
        Assert.False(s.Data.IsSfxOn);
        s.Tap(Bar.closeSettingsButton);
        // Covers all three taps: neither switch makes a click, and the close button is silent
        // because sound effects are already off.
        Assert.Empty(s.TakeSounds());
        s.Driver.RunSeconds(0.5);

        OpenSettings();
        s.Tap(Bar.vibrationButton);
        Assert.True(VibrationController.CanVibration);
        s.Tap(Bar.sfxButton);
        // Taken after both switches are back on, so an equal file after the save button proves
        // that the taps had already stored everything. The one click heard is the save button's,
        // with sound effects on again.
        var stored = s.StoredFile;
        s.Tap(Bar.saveButton);
        Assert.Equal(stored, s.StoredFile);
        Assert.Equal([SfxType.UI_btn], s.TakeSounds());
        s.Driver.RunSeconds(0.5);
        Assert.False(WindowShown);
    }

    [Theory]
    [InlineData("isBgmOn")]
    [InlineData("isSfxOn")]
    [InlineData("isVibrationOn")]
    public void Each_switch_is_saved_as_it_is_switched_and_the_switches_set_from_the_record_save_nothing(string _key)
    {
        OpenSettings();
        var toggle = _key switch { "isBgmOn" => Bar.bgmButton, "isSfxOn" => Bar.sfxButton, _ => Bar.vibrationButton };

        // The record starts with the switch on, so the first tap stores false and the second true.
        s.Tap(toggle);
        Assert.Contains($"\"{_key}\":false", StoredRecord());
        s.Tap(toggle);
        Assert.Contains($"\"{_key}\":true", StoredRecord());

        // Compares the whole file text: showing the bar again sets the switches from the record,
        // and that must not write anything.
        var stored = s.StoredFile;
        s.Show(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);
        Assert.Equal(stored, s.StoredFile);
    }

    /// <summary>
    /// The stored file is JSON in which the save key holds the record as a string of JSON.
    /// GetString undoes the escaping, so callers can search for plain text such as "isBgmOn":false.
    /// </summary>
    private string StoredRecord()
    {
        using var prefs = JsonDocument.Parse(s.StoredFile);
        return prefs.RootElement.GetProperty(StorageHarness.SaveKey).GetString()!;
    }

    // Each entry is a request, then the frames stepped before the next one; the window's tweens last 0.3 s (18 frames).
    [Theory]
    [InlineData(true, "open 5 close 3 open")]
    [InlineData(false, "open 5 close 3 open 2 close")]
    [InlineData(true, "open 30 close 17 open")]
    [InlineData(false, "close 1 open 1 close")]
    public void The_window_opened_and_closed_in_quick_alternation_ends_as_the_last_request_asked(bool _open, string _requests)
    {
        var steps = _requests.Split(' ');
        // Even entries are requests and odd ones frame counts; the last request has no count,
        // hence the bounds check. "open 30 close 17 open" opens fully, closes for 17 of 18 frames
        // and reopens one frame before the closing tween would end.
        for (var i = 0; i < steps.Length; i += 2)
        {
            Bar.SettingsDisplayStatus(steps[i] == "open");
            if (i + 1 < steps.Length) s.Driver.RunFrames(int.Parse(steps[i + 1]));
        }
        // Long enough for any tween still running to finish, so a leftover closing tween would
        // show up as a hidden or shrunken window.
        s.Driver.RunSeconds(1);

        Assert.Equal(_open, WindowShown);
        Assert.Equal(_open ? Vector3.One : Vector3.Zero, Bar.settingsContainer.Node.LocalScale);
    }

    [Fact]
    public void Closed_while_still_opening_the_window_ends_closed_and_its_dimmed_screen_keeps_presses_from_below()
    {
        s.Tap(Bar.settingsButton);
        s.Driver.RunFrames(5);
        s.Tap(Bar.closeSettingsButton);
        s.Driver.RunFrames(3);
        // Only 3 of the closing tween's 18 frames have run, so the dimmed screen still covers the
        // settings button and takes this press. The window therefore stays closed, and two clicks
        // are heard for three taps.
        s.Tap(Bar.settingsButton);
        s.Driver.RunSeconds(1);

        Assert.False(WindowShown);
        Assert.Equal([SfxType.UI_btn, SfxType.UI_btn], s.TakeSounds());
    }

    [Fact]
    public void The_window_starts_closed_and_hidden()
    {
        Assert.False(WindowShown);
        Assert.Equal(Vector3.Zero, Bar.settingsContainer.Node.LocalScale);
    }
}

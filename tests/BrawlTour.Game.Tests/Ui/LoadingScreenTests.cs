/*
 * Tests the loading screen laid over the menu: its filling bar, its version text and the way it
 * blocks input to the panels behind it. Each test gets a menu built with the loading screen on and
 * a record loaded into it, then steps frames by hand and reads the bar, the count of finished
 * loadings or the record. The menu is built on the storage harness, so it is disposed first.
 */
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Tests.Ui;

public sealed class LoadingScreenTests : IDisposable
{
    private readonly StorageHarness harness = new();
    private readonly MenuScene menu;

    public LoadingScreenTests()
    {
        menu = new MenuScene(harness, loadingScreen: true);
        menu.Storage.LoadData();
    }

    /// <summary>
    /// Not null here because the constructor asks for the loading screen.
    /// </summary>
    private PromoPanelController Promo => menu.Promo!;

    public void Dispose()
    {
        menu.Dispose();
        harness.Dispose();
    }

    [Fact]
    public void The_bar_fills_from_empty_over_its_time_and_ends_the_loading_once()
    {
        // Starts from a wrong value, so a reading near 0 after one frame proves that the screen
        // empties the bar itself.
        Promo.loadingSlider.SetValueWithoutNotify(0.7f);
        var frames = (int)MathF.Round(Promo.fillingTime * 60f);

        // start 0 ─ full at fillingTime, within a frame of summed float steps ─ nothing more
        menu.RunFrames(1);
        Assert.InRange(Promo.loadingSlider.Value, 0f, 0.05f);
        // Checks fall one frame before and one frame after the nominal end. With a filling time of
        // 2 s, frames is 120 and the readings come after 1, 119 and 121 frames.
        menu.RunFrames(frames - 2);
        Assert.InRange(Promo.loadingSlider.Value, 0.9f, 1f);
        Assert.NotEqual(1f, Promo.loadingSlider.Value);
        Assert.Equal(0, menu.LoadingEnds);
        menu.RunFrames(2);
        Assert.Equal(1f, Promo.loadingSlider.Value);
        Assert.Equal(1, menu.LoadingEnds);
        // Ten more seconds bring no second end, and the screen stays up: a full bar does not hide
        // it.
        menu.RunFrames(600);
        Assert.Equal(1, menu.LoadingEnds);
        Assert.True(Promo.panelContainer.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("1.2", "ver.1.2")]
    [InlineData(null, "ver.")]
    public void The_version_follows_its_prefix_with_nothing_between(string? _version, string _expectedPrefix)
    {
        // Set before the first frame, after which the text is read. The null row keeps the
        // default, so the application's own version is expected after the prefix.
        if (_version is not null) Promo.applicationVersion = _version;

        menu.RunFrames(1);

        Assert.Equal(_expectedPrefix + (_version is null ? AppInfo.Version : ""), Promo.buildVersionText.Value);
    }

    [Fact]
    public void Nothing_behind_the_loading_screen_takes_the_pointer_or_a_key()
    {
        // The warm-up shows the panels behind the cover.
        UIController.RaiseShowHiddenUIPanelsAction(UIPanelType.Game, UIPanelType.Main);
        menu.RunFrames(1);
        var play = menu.Panel.tapToPlayButton;
        var upgrade = menu.Card(SkillType.HealthCapacity).upgradeSkillButton;
        // More than enough for the upgrade, so a level still at 1 can be put down to the cover and
        // not to the price.
        menu.Data.AddCoins(100000);

        PressAll(play, upgrade);
        Assert.Equal(0, menu.LevelStarts);
        Assert.Equal(1, menu.Data.GetSkill(SkillType.HealthCapacity)!.Level);

        // Start-up hides everything, then shows the menu.
        menu.RunFrames(300);
        UIController.RaiseHideAllUIPanelsAction();
        UIController.RaiseShowUIPanelsAction(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info);
        Assert.False(Promo.panelContainer.ActiveSelf);

        // The same presses now get through. Enter and the click both land on play, yet one level
        // starts, because play answers once per showing of the panel.
        PressAll(play, upgrade);
        Assert.Equal(1, menu.LevelStarts);
        Assert.Equal(2, menu.Data.GetSkill(SkillType.HealthCapacity)!.Level);
    }

    /// <summary>
    /// Presses the upgrade first and play last, so the upgrade is tried before a level start has
    /// been asked for.
    /// </summary>
    private void PressAll(Button _play, Button _upgrade)
    {
        menu.Click(_upgrade);
        // Enter on the focus, which a new menu puts on play.
        menu.Ui.Focus.SetPressHeld(true);
        menu.Ui.Focus.SetPressHeld(false);
        menu.Click(_play);
    }
}

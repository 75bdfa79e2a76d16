using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Core;

/// <summary>From the first frame to the main menu: the warm-up, the stored looks, the loading screen, the camera.</summary>
public sealed class StartUpTests
{
    private const double Frame = FlowScene.Frame;

    // Seconds after the first raise of the warm-up, and how many waits came before (each may cost a frame).
    // 0.0 panels ─ 0.1 mob ─ 0.2 fake-hit set-up ─ 0.3 press ─ 0.4 release (tap) ─ 1.4 press ─ 1.8 release (hold)
    // ─ 2.8 reset ─ 2.9 mob hidden ─ 3.0 stage ─ one frame later the player's looks
    public static TheoryData<Raise, double, int> WarmUp => new()
    {
        { new ShowHiddenUIPanels(UIPanelType.Game, UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Roulette, UIPanelType.Skins, UIPanelType.Weapons), 0.0, 0 },
        { new CallForMob(), 0.1, 1 },
        { new PlayerSetForFakeHit(), 0.2, 2 },
        { new EnemySetForFakeHit(), 0.2, 2 },
        { new AttackBtnPressed(), 0.3, 3 },
        { new AttackBtnReleased(), 0.4, 4 },
        { new PlayerResetAfterFakeHit(), 2.8, 7 },
        { new EnemyResetAfterFakeHit(), 2.8, 7 },
        { new HideMobAfterFakeHit(), 2.9, 8 },
        { new ChangeStage(StageType.Street), 3.0, 9 },
        { new PlayerLoad(SkinType.Default, WeaponType.Fists), 3.0, 10 },
    };

    [Theory]
    [MemberData(nameof(WarmUp))]
    public void The_warm_up_plays_a_tap_and_a_hold_behind_the_loading_screen(Raise _raise, double _at, int _waits)
    {
        using var flow = new FlowScene();
        flow.StartUp();

        // The table counts from the first raise, not from the scene's clock, so this entry is its
        // zero.
        var start = flow.Log.Entries[0].Time;
        var at = flow.Log.TimeOf(_raise)!.Value - start;
        // Delays add up along the sequence, so the upper limit grows with the waits passed: the
        // reset at 2.8 s has seven behind it and may come up to seven frames late.
        Assert.InRange(at, _at - 1e-6, _at + _waits * Frame + 1e-6);
    }

    [Fact]
    public void The_hold_of_the_warm_up_lasts_long_enough_to_charge()
    {
        using var flow = new FlowScene();
        flow.StartUp();

        var presses = flow.Log.Entries.Where(e => e.Raise is AttackBtnPressed or AttackBtnReleased).ToList();
        Assert.Equal([new AttackBtnPressed(), new AttackBtnReleased(), new AttackBtnPressed(), new AttackBtnReleased()], presses.Select(p => p.Raise));
        // Entries 2 and 3 are the second press and its release, due at 1.4 s and 1.8 s.
        Assert.InRange(presses[3].Time - presses[2].Time, 0.4 - 1e-6, 0.4 + Frame + 1e-6);
    }

    [Fact]
    public void The_menu_comes_only_once_the_loading_bar_is_full_and_the_camera_has_reached_the_player()
    {
        using var flow = new FlowScene();
        // Five seconds outlast the 3 s warm-up, so the loading bar decides when the panels go. The
        // camera's own 1.2 s then shows that the menu waits for it as well.
        flow.StandIns.PromoSeconds = 5;
        flow.StandIns.CameraSeconds = 1.2;
        flow.StartUp();

        var hidden = flow.Log.TimeOf(new HideAllUIPanels())!.Value;
        var camera = flow.Log.TimeOf(new CamLookAtPlayer())!.Value;
        var menu = flow.Log.TimeOf(new ShowUIPanels(UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info))!.Value;
        Assert.InRange(hidden, 5, 5 + 2 * Frame + 1e-6);
        // Exact equality is meant: the camera is sent off at the same moment the panels are
        // hidden.
        Assert.Equal(hidden, camera);
        Assert.InRange(menu - camera, 1.2 - 1e-6, 1.2 + 2 * Frame + 1e-6);
        // Nothing of the level runs until the play button is pressed.
        Assert.Equal(0, flow.Log.Count<ShowUIPanels>() - 1);
        Assert.Equal(0, flow.Log.Count<RoundPrepare>());
    }

    [Fact]
    public void Without_a_camera_answer_the_game_waits_on_the_loading_screen()
    {
        using var flow = new FlowScene();
        flow.StandIns.CameraAnswers = false;
        // Started by hand and run for a fixed time, since the menu that normally ends the start-up
        // is not expected to come.
        flow.Scene.Begin();
        flow.Driver.RunSeconds(60);

        // One camera move proves the start-up got that far; no panels shown proves it stopped
        // there.
        Assert.Equal(1, flow.Log.Count<CamLookAtPlayer>());
        Assert.Equal(0, flow.Log.Count<ShowUIPanels>());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Music_starts_with_the_menu_only_when_it_is_on(bool _bgmOn, int _raises)
    {
        using var flow = new FlowScene(d => d.IsBgmOn = _bgmOn);
        flow.StartUp();

        // With music off nothing is raised at all, not even a SetBgm(false).
        Assert.Equal(_raises, flow.Log.Count(new SetBgm(true)));
        Assert.Equal(0, flow.Log.Count(new SetBgm(false)));
    }

    [Fact]
    public void A_chosen_skin_and_weapon_are_loaded_after_the_warm_up_and_the_record_keeps_them()
    {
        using var flow = new FlowScene(d =>
        {
            d.GetSkinByType(SkinType.Type_1)!.BuySkin();
            d.GetWeaponByType(WeaponType.Katana)!.Unlock();
            d.CurrentSkinType = SkinType.Type_1;
            d.CurrentWeaponType = WeaponType.Katana;
        });
        flow.StartUp();

        // The list holds a single load, so the default looks must not be loaded first and then
        // replaced.
        Assert.Equal([new PlayerLoad(SkinType.Type_1, WeaponType.Katana)], flow.Log.Of<PlayerLoad>());
        Assert.Equal(SkinType.Type_1, flow.Data.CurrentSkinType);
        Assert.Equal(WeaponType.Katana, flow.Data.CurrentWeaponType);
    }
}

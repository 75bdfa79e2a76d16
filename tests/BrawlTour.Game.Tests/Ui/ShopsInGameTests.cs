/*
 * Builds the complete game scene over fresh storage and runs it headless through its own start-up,
 * instead of assembling only the shop parts. Tests advance the driver until a panel condition
 * holds, then compare the set of visible panels and the state of the fighter preview. Panels are
 * looked up in the static registry of UIController, while the widgets themselves come from the
 * parts returned by the build.
 */
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Content.Scenes;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Game.Tests.Ui;

/// <summary>The menu buttons, the shops and the info bar in the whole game scene, from a first run's start-up on.</summary>
public sealed class ShopsInGameTests : IDisposable
{
    private readonly StorageHarness storage = new();
    private readonly EngineScene scene;
    private readonly HeadlessDriver driver;
    private readonly GameSceneParts parts;

    /// <summary>
    /// The scene is built completely before it begins; from there on time passes only when the
    /// driver is run.
    /// </summary>
    public ShopsInGameTests()
    {
        scene = new EngineScene(storage.Clock);
        driver = new HeadlessDriver(scene, storage.Clock);
        parts = GameScene.Build(scene, storage.Storage, Resources.DefaultAssetsRoot);
        scene.Begin();
    }

    public void Dispose()
    {
        scene.Teardown();
        storage.Dispose();
    }

    /// <summary>
    /// Sorted by enum value, so expected lists are written in that order and not in the order the
    /// panels were opened.
    /// </summary>
    private static UIPanelType[] Shown() =>
        [.. UIController.InterfacePanels.Where(p => ((InterfacePanel)p).panelContainer.ActiveSelf).Select(p => p.UIPanelType).Order()];

    private void Tap(Button _button)
    {
        var at = _button.SceneObject.GetComponent<UiNode>()!.Placement.Center;
        UiSystem.Of(scene).PointerDown(UiSystem.MousePointer, at);
        UiSystem.Of(scene).PointerUp(UiSystem.MousePointer, at);
    }

    [Fact]
    public void Behind_the_loading_screen_the_shops_view_of_the_player_draws_only_into_their_own_picture()
    {
        // Stops at the first moment the skins panel is on, within 10 seconds; the promo panel must
        // still be up then, which places the shop behind it.
        Assert.True(driver.RunUntil(() => parts.Shops.Skins.panelContainer.ActiveSelf, 10));

        Assert.True(parts.Promo.panelContainer.ActiveSelf);
        Assert.True(parts.Shops.Preview.SceneObject.ActiveInHierarchy);
        Assert.NotNull(FindPicture(parts.Shops.Skins.panelContainer, parts.Shops.Preview.camera.TargetSprite!));
        Assert.NotNull(FindPicture(parts.Shops.Weapons.panelContainer, parts.Shops.Preview.camera.TargetSprite!));
        Assert.Same(parts.Player.SceneObject, parts.Shops.Preview.camera.Subject);
    }

    /// <summary>
    /// Searches depth first, the object itself before its children, and returns null when nothing
    /// matches. Sprites are compared by reference, because the picture must show the very sprite
    /// the preview camera draws into.
    /// </summary>
    private static Image? FindPicture(Engine.SceneGraph.SceneObject _root, Engine.Rendering.Sprite _sprite) =>
        _root.GetComponent<Image>() is { } image && ReferenceEquals(image.Sprite, _sprite)
            ? image
            : _root.Children.Select(c => FindPicture(c, _sprite)).FirstOrDefault(i => i is not null);

    [Fact]
    public void A_first_run_ends_its_start_up_on_the_main_panel_the_menu_buttons_and_the_info_bar_and_the_shops_open_from_there()
    {
        // Both conditions are needed: panels can already be active behind the promo panel, so the
        // main panel alone does not prove that the start-up is over.
        Assert.True(driver.RunUntil(() => parts.MainPanel.panelContainer.ActiveSelf && !parts.Promo.panelContainer.ActiveSelf, 30));

        Assert.Equal([UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info], Shown());
        Assert.False(parts.Shops.Preview.SceneObject.ActiveSelf);
        Assert.Equal((SkinType.Default, WeaponType.Fists), (storage.Data.CurrentSkinType, storage.Data.CurrentWeaponType));
        Assert.Equal("$0", parts.InfoBar.currencySoft.Value);

        driver.RunSeconds(1);
        Tap(parts.Shops.Menu.goToSkinsButton);
        // The skins panel takes the place of the main one, while the menu buttons and the info bar
        // stay.
        Assert.Equal([UIPanelType.MenuBtns, UIPanelType.Skins, UIPanelType.Info], Shown());
        Assert.True(parts.Shops.Preview.SceneObject.ActiveSelf);

        Tap(parts.Shops.Skins.closeSkinsPanelBtn);
        Assert.Equal([UIPanelType.Main, UIPanelType.MenuBtns, UIPanelType.Info], Shown());
        // The preview follows the shop: off on the main panel, on while the skins are open, off
        // again once closed.
        Assert.False(parts.Shops.Preview.SceneObject.ActiveSelf);
    }
}

/*
 * Builds the two shop buttons and hands them to a MenuController, which receives the sound
 * controller and the container as well. The pictures come from a finished ShopsIcons, so the icons
 * have to be built before the menu.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>The menu buttons: two picture buttons at the left edge, beside the fighter, one for each shop.</summary>
public static class ShopsMenu
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Color SecondaryDeep = Color.FromHex("#2152a8");

    public static MenuController Build(SceneObject canvas, SfxController uiSfxCtrl, ShopsIcons icons)
    {
        var root = UiFactory.Fill(canvas, "MenuBtns");
        var container = UiFactory.Fill(root, "Container");
        // The fields are filled before the controller is added to the root. The buttons are 214
        // high and centred at 120 and -120, which leaves a gap of 26 between them. Weapons[1] is
        // the katana, by the order of WeaponModels.Build.
        var menu = new MenuController
        {
            uiSfxCtrl = uiSfxCtrl,
            panelContainer = container,
            goToSkinsButton = PictureButton(container, "SkinsButton", "SKINS", icons.Bust, 120f),
            goToWeaponsButton = PictureButton(container, "WeaponsButton", "WEAPONS", icons.Weapons[1], -120f),
        };
        return root.AddComponent(menu);
    }

    private static Button PictureButton(SceneObject container, string name, string label, Sprite picture, float y)
    {
        var image = UiFactory.Panel(container, name, Left, new Vector2(190f, 214f), new Vector2(36f, y), UiTheme.Secondary, UiTheme.CornerLarge - 6f);
        image.ShadowColor = SecondaryDeep;
        image.ShadowOffset = new Vector2(0f, -10f);
        var o = image.SceneObject;
        var icon = UiFactory.Panel(o, "Picture", new Vector2(0.5f, 1f), new Vector2(158f, 140f), new Vector2(0f, -16f), Color.White, UiTheme.CornerSmall);
        icon.Sprite = picture;
        icon.PreserveAspect = true;
        // The picture lets pointer hits through to the panel behind it, whose object carries the
        // button.
        icon.RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Node(o, "Label", new Vector2(0.5f, 0f), new Vector2(180f, 52f), new Vector2(0f, 8f)),
            "Text", label, 44f, Color.White, Text.DisplayFont);
        text.LetterSpacing = 2f;
        // The label has 180 units of width at size 44, and a longer word is shrunk to stay inside.
        text.ShrinkToFit = true;
        return o.AddComponent<Button>();
    }
}

using BrawlTour.Composition;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Timing;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Ui;
using EngineScene = BrawlTour.Engine.SceneGraph.Scene;

namespace BrawlTour.Autoplay;

/// <summary>
/// Plays the game as a person would, only through the on-screen buttons: clicks go down the canvas's pointer
/// path at a button's centre, the fight buttons are held through their key bindings. Each frame, in the
/// input phase, it looks at the screen that is up and takes that screen's step; a step waits a human
/// moment between presses.
/// </summary>
public sealed partial class AutoplayBot
{
    // Its own pointer, apart from the mouse (0) and the key bindings (1000 on).
    private const int Pointer = 7;

    private readonly EngineScene scene;
    private readonly UiSystem ui;
    private readonly Random random;
    private readonly PauseController? pause;
    private double nextActionAt;

    public AutoplayBot(EngineScene _scene, int _seed)
    {
        scene = _scene;
        ui = UiSystem.Of(_scene);
        pause = PauseController.Find(_scene);
        random = GameRandom.Stream(_seed);
    }

    /// <summary>The shop (<see cref="UIPanelType.Skins"/> or <see cref="UIPanelType.Weapons"/>) it opens and stays in instead of playing.</summary>
    public UIPanelType? StayInShop { get; init; }

    /// <summary>Where the bot is: the screen it last acted on, for the report of a stuck run.</summary>
    public string Screen { get; private set; } = "loading";

    /// <summary>On the screen a bench of the bot's run is about: the fight, or the shop it stays in.</summary>
    public bool IsOnBenchedScreen => Screen == StayInShop switch
    {
        UIPanelType.Skins => "skins",
        UIPanelType.Weapons => "weapons",
        _ => "fight",
    };

    private double Now => scene.Time.RealTime;

    /// <summary>One frame of the bot: call in the input phase.</summary>
    public void Deliver()
    {
        // A fight left for another window waits behind the pause overlay: back at the window, a person resumes.
        if (pause is { IsOpen: true } overlay)
        {
            Screen = "paused";
            if (!scene.Time.PausedBy.HasFlag(PauseSource.Window)) Click(overlay.resumeButton);
            return;
        }
        // Nothing reaches through the loading screen: a person waits for it to go.
        if (Panels.Shown<PromoPanelController>() is not null)
        {
            Screen = "loading";
            ReleaseFightButtons();
            return;
        }
        if (Panels.Shown<GamePanelController>() is { } hud)
        {
            Screen = "fight";
            FightStep(hud);
            return;
        }
        ReleaseFightButtons();
        if (Now < nextActionAt) return;
        if (StayInShop is { } shop)
        {
            StayStep(shop);
            return;
        }
        if (Panels.Shown<ResultPanelController>() is { } result)
        {
            Screen = "result";
            ResultStep(result);
        }
        else if (Panels.Shown<SkinsPanelController>() is { } skins)
        {
            Screen = "skins";
            SkinsStep(skins);
        }
        else if (Panels.Shown<WeaponsPanelController>() is { } weapons)
        {
            Screen = "weapons";
            WeaponsStep(weapons);
        }
        else if (Panels.Shown<MainPanelController>() is { } main)
        {
            Screen = "menu";
            MenuStep(main);
        }
        else Screen = Panels.Shown<RouletteController>() is not null ? "roulette" : "between screens";
    }

    /// <summary>
    /// The menu: the settings and both shops on the first stay, offline coins when offered, then the upgrades
    /// while affordable (the fight's two skills in turn, the earnings now and then) unless the coins are kept for a
    /// skin, then the trips to the shops, then play.
    /// </summary>
    private void MenuStep(MainPanelController _main)
    {
        fightLevel = FightLevel(_main);
        // The first stay looks around before spending; a settings window left open is closed before anything
        // under it is pressed.
        if (!lookedAround && TripStep()) return;
        foreach (var card in _main.skillViewers)
        {
            if (card.getRewardBtnObj.ActiveInHierarchy && card.getRewardBtnObj.GetComponent<Button>() is { Interactable: true } collect)
            {
                Click(collect);
                return;
            }
        }
        if (!SavingForSkin() && Upgrade(_main) is { } upgrade)
        {
            Click(upgrade);
            return;
        }
        if (TripStep()) return;
        LeftMenu();
        Click(_main.tapToPlayButton);
    }

    /// <summary>Into the shop from the menu, then nothing more: the shop stays open.</summary>
    private void StayStep(UIPanelType _shop)
    {
        var skins = _shop == UIPanelType.Skins;
        if (skins ? Panels.Shown<SkinsPanelController>() is not null : Panels.Shown<WeaponsPanelController>() is not null)
        {
            Screen = skins ? "skins" : "weapons";
            return;
        }
        Screen = "menu";
        if (Panels.Shown<MenuController>() is { } menu) Click(skins ? menu.goToSkinsButton : menu.goToWeaponsButton);
    }

    /// <summary>The lower of the health and damage levels on the skill cards.</summary>
    private static int FightLevel(MainPanelController _main)
    {
        var level = int.MaxValue;
        foreach (var card in _main.skillViewers)
            if (card.concreteSkill is { ConcreteSkillType: not SkillType.OfflineEarning } skill) level = Math.Min(level, skill.Level);
        return level == int.MaxValue ? 0 : level;
    }

    // The lower of health and damage first; the earnings only while they lag well behind both.
    private static Button? Upgrade(MainPanelController _main)
    {
        SkillViewer? best = null;
        foreach (var card in _main.skillViewers)
            if (card.concreteSkill is { ConcreteSkillType: not SkillType.OfflineEarning } skill && Affordable(card)
                && (best is null || skill.Level < best.concreteSkill!.Level))
                best = card;
        if (best is not null) return best.upgradeSkillButton;
        var fightLevel = FightLevel(_main);
        foreach (var card in _main.skillViewers)
            if (card.concreteSkill is { ConcreteSkillType: SkillType.OfflineEarning } earning && Affordable(card) && earning.Level * 4 <= fightLevel)
                return card.upgradeSkillButton;
        return null;
    }

    private static bool Affordable(SkillViewer _card) => _card.upgradeSkillButton is { Interactable: true } button && button.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The result screen: back to the menu to spend the coins (always after a lost level, and to fetch a weapon
    /// it says is unlocked), or now and then straight on to the next level.
    /// </summary>
    private void ResultStep(ResultPanelController _result)
    {
        var next = _result.nextBtn.ActiveInHierarchy ? _result.nextBtn.GetComponent<Button>() : null;
        var menu = _result.menuBtn.ActiveInHierarchy ? _result.menuBtn.GetComponent<Button>() : null;
        if (next is null && menu is null) return;
        lastLost = _result.statusBarBgImg.Color != _result.greenColor;
        if (_result.weaponExpContainer.ActiveInHierarchy && _result.weaponStatusTxt.Value.EndsWith("UNLOCKED!", StringComparison.Ordinal))
            weaponUnlocked = true;
        var toMenu = menu is not null && (next is null || lastLost || weaponUnlocked || random.Next(3) != 0);
        Click(toMenu ? menu! : next!);
    }

    /// <summary>A click at the button's centre, down and up in one frame; whatever lies on top there takes it.</summary>
    private void Click(Button _button) => Tap(_button);

    /// <summary>A click at the widget's centre (a button or a switch), down and up in one frame.</summary>
    private void Tap(Selectable _widget)
    {
        var at = _widget.SceneObject.GetComponent<UiNode>()!.Placement.Center;
        ui.PointerDown(Pointer, at);
        ui.PointerUp(Pointer, at);
        Pause(0.4, 0.9);
    }

    private void Pause(double _min, double _max) => nextActionAt = Now + _min + random.NextDouble() * (_max - _min);
}

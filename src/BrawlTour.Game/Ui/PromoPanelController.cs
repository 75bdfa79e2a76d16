using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The loading screen (named, as its panel type, for the promo screen it stands in for): a bar that fills over a
/// fixed time, whatever start-up is doing, and the build version. It covers the whole screen until start-up hides
/// every panel.
/// </summary>
public sealed class PromoPanelController : InterfacePanel
{
    public Slider loadingSlider = null!;
    public float fillingTime = 3f;
    public Text buildVersionText = null!;
    /// <summary>The text before the version number (the missing "d" is part of the field's known name).</summary>
    public string builVersionPrefixString = "ver.";

    /// <summary>The version the text shows; the installed build's unless the scene says otherwise.</summary>
    public string applicationVersion = AppInfo.Version;

    /// <summary>Optional: a line under the bar for what the player must know before playing, hidden until given.</summary>
    public Text? noticeText;

    public PromoPanelController() => uiPanelType = UIPanelType.Promo;

    /// <summary>Shows a line under the bar, such as a data folder the game cannot save to.</summary>
    public void ShowNotice(string _notice)
    {
        if (noticeText is null) return;
        noticeText.Value = _notice;
        noticeText.SceneObject.SetActive(true);
    }

    protected override void Start()
    {
        buildVersionText.Value = builVersionPrefixString + applicationVersion;
        panelContainer?.SetActive(true);
        loadingSlider.Value = 0f;
        Tweens.Value(loadingSlider, 1f, fillingTime).OnComplete(GameManager.RaisePromoLoadingEndedAction);
    }
}

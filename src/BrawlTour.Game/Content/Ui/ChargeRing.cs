using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// Shows the player's charge bar over again as a ring round the attack button: shown while the bar is,
/// filled as far, in its colour (charging, then good or failed), and growing and shrinking with it.
/// </summary>
public sealed class ChargeRing : Component, IFrameTicker
{
    public Slider bar = null!;
    public Image barFill = null!;
    public SceneObject ring = null!;
    public Image fill = null!;

    // After the tweens that fill, tint and shrink the bar, before the frame is drawn.
    public FramePhase Phase => FramePhase.Late;

    public void Tick(float _deltaTime)
    {
        var shown = bar.SceneObject.ActiveSelf;
        if (ring.ActiveSelf != shown) ring.SetActive(shown);
        if (!shown) return;
        fill.FillAmount = bar.Value;
        fill.Color = barFill.Color;
        ring.Node.LocalScale = bar.Node.LocalScale;
    }
}

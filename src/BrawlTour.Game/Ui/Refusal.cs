using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Ui;

/// <summary>
/// The answer to a press that cannot be done (an upgrade the coins do not reach, a skin dearer than the
/// coins, a locked weapon): what was pressed shakes from side to side, the figure that stands in the way
/// (the price, the experience) flashes red, and the refusal sound plays. A second press starts it over.
/// </summary>
public sealed class Refusal : Component
{
    public SfxController uiSfxCtrl = null!;
    public Color flashColor;
    /// <summary>How long the shake and the flash last, in seconds.</summary>
    public float duration = 0.4f;
    /// <summary>How far the shake swings to each side, in canvas units.</summary>
    public float reach = 16f;
    public int swings = 3;

    public void Answer(UiNode _pressed, Text? _figure)
    {
        uiSfxCtrl.PlaySfx(SfxType.Refused);
        Shake(_pressed.Node);
        if (_figure is not null) Flash(_figure);
    }

    private void Shake(Node node)
    {
        // An answer still running ends first, so the shake always swings about the node's own place.
        Tweens.Kill(node, complete: true);
        var home = node.LocalPosition;
        var phase = 0f;
        Tweens.To(() => phase, p =>
        {
            phase = p;
            var swing = MathF.Sin(p * swings * MathF.Tau) * (1f - p) * reach;
            node.LocalPosition = home + new Vector3(swing, 0f, 0f);
        }, 1f, duration, node).SetEase(Ease.Linear);
    }

    private void Flash(Text figure)
    {
        Tweens.Kill(figure, complete: true);
        var color = figure.Color;
        figure.Color = flashColor;
        Tweens.Color(figure, color, duration).SetEase(Ease.InQuad);
    }
}

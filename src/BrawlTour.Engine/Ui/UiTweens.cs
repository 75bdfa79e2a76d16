using System.Numerics;
using BrawlTour.Engine.Tweening;

namespace BrawlTour.Engine.Ui;

/// <summary>
/// Tweens of widgets in one line. Like every tween, they belong to the widget's scene object: killing
/// through the node, the graphic, the slider or the object stops them all together.
/// </summary>
public static class UiTweens
{
    public static Tween Color(this TweenRunner tweens, Graphic graphic, Color to, float duration) =>
        tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, to, duration);

    /// <summary>The colour's alpha alone.</summary>
    public static Tween Fade(this TweenRunner tweens, Graphic graphic, float alpha, float duration) =>
        tweens.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), alpha, duration);

    public static Tween Value(this TweenRunner tweens, Slider slider, float to, float duration) =>
        tweens.To(slider, static s => s.Value, static (s, v) => s.Value = v, to, duration);

    public static Tween FillAmount(this TweenRunner tweens, Image image, float to, float duration) =>
        tweens.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, duration);

    /// <summary>Moves a widget's pivot to a position from its anchors (its local x and y).</summary>
    public static Tween Move(this TweenRunner tweens, UiNode node, Vector2 to, float duration) =>
        tweens.LocalMove(node.Node, new Vector3(to, node.Node.LocalPosition.Z), duration);

    /// <summary>Scales a widget evenly.</summary>
    public static Tween Scale(this TweenRunner tweens, UiNode node, float to, float duration) =>
        tweens.Scale(node.Node, new Vector3(to, to, 1f), duration);
}

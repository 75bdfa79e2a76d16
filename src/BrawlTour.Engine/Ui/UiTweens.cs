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
        tweens.To(() => graphic.Color, c => graphic.Color = c, to, duration, graphic);

    /// <summary>The colour's alpha alone.</summary>
    public static Tween Fade(this TweenRunner tweens, Graphic graphic, float alpha, float duration) =>
        tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration, graphic);

    public static Tween Value(this TweenRunner tweens, Slider slider, float to, float duration) =>
        tweens.To(() => slider.Value, v => slider.Value = v, to, duration, slider);

    public static Tween FillAmount(this TweenRunner tweens, Image image, float to, float duration) =>
        tweens.To(() => image.FillAmount, v => image.FillAmount = v, to, duration, image);

    /// <summary>Moves a widget's pivot to a position from its anchors (its local x and y).</summary>
    public static Tween Move(this TweenRunner tweens, UiNode node, Vector2 to, float duration) =>
        tweens.LocalMove(node.Node, new Vector3(to, node.Node.LocalPosition.Z), duration);

    /// <summary>Scales a widget evenly.</summary>
    public static Tween Scale(this TweenRunner tweens, UiNode node, float to, float duration) =>
        tweens.Scale(node.Node, new Vector3(to, to, 1f), duration);
}

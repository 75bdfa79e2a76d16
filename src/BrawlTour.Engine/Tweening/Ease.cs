/*
 * Turns a tween's raw progress into an eased fraction from the arguments alone; Tween.Eased calls
 * it, and Sequence clamps the result because OutBack and OutElastic pass 1 on the way.
 */
namespace BrawlTour.Engine.Tweening;

/// <summary>Easing curves; a tween that names none uses <see cref="OutQuad"/>.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InQuad,
    InOutQuad,
    OutCubic,
    InOutSine,
    OutBack,
    OutElastic,
    OutBounce,
}

public static class EaseCurves
{
    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InQuad: return t * t;
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : -1f + (4f - 2f * t) * t;
            case Ease.OutCubic: { var u = t - 1f; return u * u * u + 1f; }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1f;
                var u = t - 1f;
                // Starts at 0 (1 - c3 + c1), peaks near 1.1 around t = 0.58, then settles back to
                // 1.
                return 1f + c3 * u * u * u + c1 * u * u;
            }
            case Ease.OutElastic:
                // Without this the formula would end at about 1.0005, since its sine is still 0.5
                // at t = 1.
                if (t <= 0f || t >= 1f) return t;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.OutBounce:
            {
                const float n1 = 7.5625f, d1 = 2.75f;
                if (t < 1f / d1) return n1 * t * t;
                // Shifting t centres the arc on its low point: it dips to 0.75 and meets its
                // neighbours at 1.
                if (t < 2f / d1) { t -= 1.5f / d1; return n1 * t * t + 0.75f; }
                if (t < 2.5f / d1) { t -= 2.25f / d1; return n1 * t * t + 0.9375f; }
                t -= 2.625f / d1;
                return n1 * t * t + 0.984375f;
            }
            default: return t;
        }
    }
}

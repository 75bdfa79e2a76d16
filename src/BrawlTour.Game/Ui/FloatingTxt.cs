using System.Globalization;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Routines;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Ui;

/// <summary>
/// A word or number over a fighter that drifts up and fades out in three seconds of game time, then hides until
/// the HUD writes with it again (<see cref="SceneObject.InstantiateOrReuse{T}"/>), so a blow makes no new object.
/// A new one lifts those still rising over the same fighter a line higher, so they never cover each other, and
/// none rises past <see cref="ceiling"/>, under the HUD's cards: one pushed there fades out at once.
/// </summary>
public sealed class FloatingTxt : Component
{
    public const float Lifetime = 3f;

    public Text f_txt = null!;
    public Color blockedColor;
    public Color hitColor;
    public Color counterColor;
    /// <summary>How far a text rises over its lifetime, in canvas units.</summary>
    public float rise = 120f;
    /// <summary>How much higher a newer text over the same fighter lifts this one.</summary>
    public float lineStep = 90f;
    /// <summary>The highest a text's centre goes, in canvas units from the bottom.</summary>
    public float ceiling = float.MaxValue;
    /// <summary>How long a text pushed up to the ceiling takes to fade out.</summary>
    public float retireSeconds = 0.2f;

    private const float LiftRate = 45f;
    private Color face;
    private Vector3 drift;
    private double shownAt;
    private float lift;
    private float liftTarget;
    private double retiredAt = double.NaN;

    /// <summary>0 reads "BLOCKED", -1 "COUNTER", anything else the number of the damage.</summary>
    public void SetFloatingText(int _num)
    {
        (f_txt.Value, face) = _num switch
        {
            0 => ("BLOCKED", Color32(blockedColor)),
            -1 => ("COUNTER", Color32(counterColor)),
            _ => (_num.ToString(CultureInfo.InvariantCulture), Color32(hitColor)),
        };
        f_txt.Color = face;
        Node.LocalPosition = Vector3.Zero;
        // Sideways away from the middle of the view, where the other fighter's words rise.
        var outward = AnchorCenter.X < Canvas.ReferenceWidth * 0.5f ? -1f : 1f;
        drift = new Vector3(outward * GameRandom.CosmeticRange(10f, 70f), rise, 0f);
        shownAt = Time.Time;
        (lift, liftTarget, retiredAt) = (0f, 0f, double.NaN);
        LiftTheOthers();
    }

    protected override void Update()
    {
        var elapsed = Time.Time - shownAt;
        var k = EaseCurves.Evaluate(Ease.OutQuad, Math.Clamp((float)(elapsed / Lifetime), 0f, 1f));
        lift += (liftTarget - lift) * MathF.Min(1f, Time.DeltaTime * LiftRate);
        var at = Vector3.Lerp(Vector3.Zero, drift, k) + new Vector3(0f, lift, 0f);
        // One lifted to within half a line of where the ceiling stops it fades out at once: held there, it keeps
        // that half line clear of the one below, and it is gone before the next blow lifts that one after it.
        var highest = ceiling - AnchorCenter.Y;
        if (double.IsNaN(retiredAt) && liftTarget + drift.Y * k + lineStep * 0.5f >= highest) retiredAt = elapsed;
        at.Y = MathF.Min(at.Y, highest);
        var fade = double.IsNaN(retiredAt) ? k : MathF.Max(k, Math.Clamp((float)((elapsed - retiredAt) / retireSeconds), 0f, 1f));
        f_txt.Color = Color.Lerp(face, Color.Clear, fade);
        Node.LocalPosition = at;
        if (elapsed >= Lifetime - WaitForSeconds.Tolerance || fade >= 1f) SceneObject.SetActive(false);
    }

    private Vector2 AnchorCenter => SceneObject.Parent?.GetComponent<UiNode>()?.Placement.Center ?? Vector2.Zero;

    private void LiftTheOthers()
    {
        if (SceneObject.Parent is not { } anchor) return;
        var texts = anchor.Node.Children;
        for (var i = 0; i < texts.Count; i++)
            if (texts[i].Owner is { ActiveSelf: true } o && o != SceneObject && o.GetComponent<FloatingTxt>() is { } other)
                other.liftTarget += lineStep;
    }

    /// <summary>The colour as a face colour holds it: 8 bits a channel.</summary>
    private static Color Color32(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) / 255f;
}

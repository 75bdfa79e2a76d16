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
/// </summary>
public sealed class FloatingTxt : Component
{
    public const float Lifetime = 3f;

    public Text f_txt = null!;
    public Color blockedColor;
    public Color hitColor;
    public Color counterColor;

    private Color face;
    private Vector3 drift;
    private double shownAt;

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
        drift = new Vector3(GameRandom.Range(-100f, 100f), 500f, 0f);
        shownAt = Time.Time;
    }

    protected override void Update()
    {
        var elapsed = Time.Time - shownAt;
        var k = EaseCurves.Evaluate(Ease.OutQuad, Math.Clamp((float)(elapsed / Lifetime), 0f, 1f));
        f_txt.Color = Color.Lerp(face, Color.Clear, k);
        Node.LocalPosition = Vector3.Lerp(Vector3.Zero, drift, k);
        if (elapsed >= Lifetime - WaitForSeconds.Tolerance) SceneObject.SetActive(false);
    }

    /// <summary>The colour as a face colour holds it: 8 bits a channel.</summary>
    private static Color Color32(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) / 255f;
}

using System.Globalization;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Scene;
using BrawlTour.Engine.Tweening;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Game.Ui;

/// <summary>A word or number over a fighter that drifts up and fades out in three seconds, then goes.</summary>
public sealed class FloatingTxt : Component
{
    public Text f_txt = null!;
    public Color blockedColor;
    public Color hitColor;
    public Color counterColor;

    /// <summary>0 reads "BLOCKED", -1 "COUNTER", anything else the number of the damage.</summary>
    public void SetFloatingText(int _num)
    {
        (f_txt.Value, f_txt.Color) = _num switch
        {
            0 => ("BLOCKED", Color32(blockedColor)),
            -1 => ("COUNTER", Color32(counterColor)),
            _ => (_num.ToString(CultureInfo.InvariantCulture), Color32(hitColor)),
        };
        var go = SceneObject;
        var drift = new Vector3(GameRandom.Range(-100f, 100f), 500f, Node.LocalPosition.Z);
        Tweens.Sequence()
            .Append(Tweens.Color(f_txt, Color.Clear, 3f))
            .Join(Tweens.LocalMove(Node, drift, 3f))
            .OnComplete(go.Destroy);
    }

    /// <summary>The colour as a face colour holds it: 8 bits a channel.</summary>
    private static Color Color32(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) / 255f;
}

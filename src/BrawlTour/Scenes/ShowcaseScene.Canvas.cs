/*
 * Builds a 2D interface in code and wires its controls to the scene objects passed in. Canvas
 * creates one root object, hangs the title, portrait frame and lighting panel under it, and calls
 * CoinFountain and Row for the pieces they build. The slider and the switch write to the sky box
 * material, while the button starts the particle effect and a sound. Their listeners capture those
 * objects, so they go on changing the caller's instances after Canvas has returned. Each starting
 * value is set only after its listener is attached.
 */
using System.Globalization;
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Audio;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Engine.Ui;

namespace BrawlTour.Scenes;

// The canvas over the showcase: a title, and a panel whose slider, switch and button work the 3D scene.
public static partial class ShowcaseScene
{
    /// <summary>
    /// The same colour as Ink, but at 0.9 alpha, so a little of the scene shows through the panels.
    /// </summary>
    private static readonly Color PanelColor = Color.FromHex("#1b1f2a", 0.9f);
    private static readonly Color Amber = Color.FromHex("#ffb400");
    private static readonly Color Blue = Color.FromHex("#3a86ff");
    private static readonly Color Green = Color.FromHex("#2ecc71");
    private static readonly Color Ink = Color.FromHex("#1b1f2a");
    private static readonly Color Dim = Color.FromHex("#3a4050");
    private static readonly Color Shade = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// The material's light intensity and shadow strength must already hold their intended values
    /// on entry: they are read here once as the baselines for the slider and the switch.
    /// </summary>
    private static void Canvas(Scene scene, SkyBoxMaterial env, ParticleEffect sparks, AudioSource sounds, Sprite portrait)
    {
        var root = new SceneObject(scene, "canvas");
        root.AddComponent<Canvas>();

        var title = UiFactory.Label(UiFactory.Node(root, "title", new Vector2(0.5f, 1f), new Vector2(1200, 160), new Vector2(0, -28)),
            "text", "BRAWL TOUR", 140f, Amber, Text.DisplayFont);
        title.OutlineWidth = 5f;
        title.OutlineColor = Ink;
        title.ShadowColor = Shade;
        title.ShadowOffset = new Vector2(0, -8);
        var subtitle = UiFactory.Label(UiFactory.Node(root, "subtitle", new Vector2(0.5f, 1f), new Vector2(1000, 60), new Vector2(0, -178)),
            "text", "RENDERER SHOWCASE", 44f, Color.White, Text.DisplayFont);
        subtitle.ShadowColor = Shade;
        subtitle.ShadowOffset = new Vector2(0, -4);

        var frame = UiFactory.Panel(root, "portrait frame", new Vector2(0f, 1f), new Vector2(220, 260), new Vector2(48, -48), PanelColor, 36f);
        frame.ShadowColor = Shade;
        frame.ShadowOffset = new Vector2(0, -8);
        // A width of 188 in the 220 frame leaves 16 on either side, matching the offset of 16 from
        // the top.
        var picture = UiFactory.Panel(frame.SceneObject, "portrait", new Vector2(0.5f, 1f), new Vector2(188, 188), new Vector2(0, -16), Color.White, 24f);
        picture.Sprite = portrait;
        UiFactory.Label(UiFactory.Node(frame.SceneObject, "name", new Vector2(0.5f, 0f), new Vector2(200, 56), new Vector2(0, 4)),
            "text", "YOU", 48f, Amber, Text.DisplayFont);
        CoinFountain(frame.SceneObject);

        var panel = UiFactory.Panel(root, "light panel", new Vector2(0f, 0f), new Vector2(520, 460), new Vector2(48, 48), PanelColor, 44f);
        panel.ShadowColor = Shade;
        panel.ShadowOffset = new Vector2(0, -10);
        var p = panel.SceneObject;
        UiFactory.Label(UiFactory.Node(p, "heading", new Vector2(0.5f, 1f), new Vector2(460, 80), new Vector2(0, -16)),
            "text", "LIGHTING", 64f, Color.White, Text.DisplayFont);

        // The label hangs from the panel's left edge and the value from its right; the shared -112
        // keeps them on one line.
        var sunLabel = Row(p, "sun label", -112f, "Sunlight");
        var sunValue = UiFactory.Label(UiFactory.Node(p, "sun value", new Vector2(1f, 1f), new Vector2(140, 56), new Vector2(-40, -112)),
            "text", "", 34f, Amber, Text.BoldFont);
        sunValue.Alignment = HorizontalAlignment.Right;
        var sun = UiFactory.Bar(p, "sun", new Vector2(0.5f, 1f), new Vector2(440, 26), new Vector2(0, -180), Dim, Amber);
        sun.Interactable = true;
        var knob = UiFactory.Panel(sun.SceneObject, "handle", UiFactory.Center, new Vector2(44, 44), Vector2.Zero, Color.White);
        knob.Shape = ImageShape.Circle;
        knob.ShadowColor = Shade;
        knob.ShadowOffset = new Vector2(0, -4);
        // The knob lies over the bar, so it is left out of pointer hits and the bar beneath
        // receives the press.
        knob.RaycastTarget = false;
        sun.Handle = knob.SceneObject.GetComponent<UiNode>();
        // Read before any change, so every slider move scales the starting intensity and not the
        // result of the last move.
        var daylight = env.LightIntensity;
        sun.Changed.AddListener(v =>
        {
            // The middle of the slider is the neutral point: 0.5 gives daylight * 2 * 0.5, the
            // starting intensity, shown as 100%; 1 doubles it and shows 200%.
            env.LightIntensity = daylight * 2f * v;
            sunValue.Value = string.Create(CultureInfo.InvariantCulture, $"{v * 200f:0}%");
        });
        // Comes after AddListener because the listener is what writes the percentage; set earlier,
        // the value would change with nobody listening.
        sun.Value = 0.5f;
        sunLabel.Alignment = HorizontalAlignment.Left;

        Row(p, "shadows label", -236f, "Shadows").Alignment = HorizontalAlignment.Left;
        var shadows = UiFactory.Switch(p, "shadows", new Vector2(1f, 1f), new Vector2(110, 56), new Vector2(-40, -236), Green, Dim, Color.White);
        // Kept so that switching on again restores the scene's own strength after the listener has
        // written 0.
        var strength = env.ShadowStrength;
        shadows.Changed.AddListener(on => env.ShadowStrength = on ? strength : 0f);
        shadows.IsOn = true;

        var burst = UiFactory.Button(p, "sparks", "SPARKS!", new Vector2(0.5f, 0f), new Vector2(440, 84), new Vector2(0, 36), Blue, Color.White);
        burst.SceneObject.GetComponent<Image>()!.ShadowColor = Color.FromHex("#2152a8");
        // Made once and captured, so repeated clicks reuse it instead of building the sound again.
        var crackle = Crackle();
        burst.Click.AddListener(() =>
        {
            sparks.Play();
            sounds.PlayOneShot(crackle);
        });
    }

    // Particles on the canvas: coins thrown up from beside the portrait, falling back past it.
    private static void CoinFountain(SceneObject frame)
    {
        // The upward speed is spent quickly: at 650 against a gravity of 1600 a coin climbs for
        // about 0.4 s, some 130 units, then falls for the rest of its 1.2 to 1.6 s, fading to zero
        // alpha. At 14 a second at most about 23 are alive together, below the cap of 32, so
        // raising the rate or lifetime much means raising the cap too.
        var fountain = UiFactory.Node(frame, "coins", new Vector2(1f, 0.5f), new Vector2(10, 10), new Vector2(60, 0));
        fountain.AddComponent(new ParticleEffect
        {
            PlayOnAwake = true,
            Settings = new ParticleSettings
            {
                Looping = true,
                RateOverTime = 14f,
                LifetimeMin = 1.2f,
                LifetimeMax = 1.6f,
                SpeedMin = 450f,
                SpeedMax = 650f,
                SpreadDegrees = 25f,
                Gravity = new Vector3(0f, -1600f, 0f),
                StartSize = 30f,
                EndSize = 22f,
                StartColor = Color.FromHex("#ffd166"),
                EndColor = Color.FromHex("#ffb400", 0f),
                MaxParticles = 32,
            },
        });
    }

    /// <summary>
    /// Measured from the panel's top left corner, so a more negative y is lower down. The text is
    /// returned because alignment is left to the caller.
    /// </summary>
    private static Text Row(SceneObject panel, string name, float y, string words) =>
        UiFactory.Label(UiFactory.Node(panel, name, new Vector2(0f, 1f), new Vector2(300, 56), new Vector2(40, y)), "text", words, 36f, Color.White);
}

/*
 * Builds the two fighters from primitive meshes, one object per body part. Figures picks the
 * colours and places the pair, Figure lays out one body in its own space, and Limb stretches a
 * capsule between two joints with the help of Part and Along. Joint positions are plain numbers
 * repeated from one limb to the next, so a pose is changed by editing them in step.
 */
using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

// Two figures of capsules, spheres and boxes in a guard stance, facing each other.
public static partial class ShowcaseScene
{
    private sealed record Outfit(Color Skin, Color Shirt, Color Pants, Color Gloves, Color Shoes);

    private static SceneObject Figures(SceneObject root)
    {
        var amber = new Outfit(Color.FromHex("#e0ac69"), Color.FromHex("#ffb400"), Color.FromHex("#2b2d3c"), Color.FromHex("#e63946"), Color.FromHex("#1b1f2a"));
        var blue = new Outfit(Color.FromHex("#8d5524"), Color.FromHex("#3a86ff"), Color.FromHex("#1d1d22"), Color.FromHex("#f1f1f1"), Color.FromHex("#d9d4c7"));
        // A yaw of +90 degrees turns the model's -z front towards -x, so the fighter at +0.78
        // looks at the one at -0.78, whose yaw is the opposite. The lead gloves, 0.45 ahead of
        // each body, end up at x = 0.33 and -0.33, either side of the sparks Build puts at x = 0.
        Figure(root, "right fighter", blue, new Vector3(0.78f, 0f, 0f), MathF.PI / 2f, 1.7f);
        // The left fighter is the one returned, and Build has the portrait drawn from it.
        return Figure(root, "left fighter", amber, new Vector3(-0.78f, 0f, 0f), -MathF.PI / 2f, 0f);
    }

    private static SceneObject Figure(SceneObject root, string name, Outfit outfit, Vector3 at, float yaw, float phase)
    {
        var figure = new SceneObject(root.Scene, name, root);
        figure.Node.SetLocalPositionAndRotation(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        // The outer node holds place and yaw, while GuardIdle sits on this inner one, the parent
        // of the visible parts.
        var body = new SceneObject(root.Scene, "body", figure);
        var idle = body.AddComponent<GuardIdle>();
        idle.Phase = phase;

        // Built facing -z: left is -x. The lead (left) foot forward, the rear one back.
        Part(body, "torso", MeshFactory.Capsule(0.19f, 0.68f), outfit.Shirt, new Vector3(0f, 1.28f, -0.02f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f));
        Part(body, "belt", MeshFactory.Cylinder(0.18f, 0.1f, 14), outfit.Pants, new Vector3(0f, 0.98f, 0f));
        Part(body, "neck", MeshFactory.Cylinder(0.06f, 0.12f, 8), outfit.Skin, new Vector3(0f, 1.62f, -0.05f));
        Part(body, "head", MeshFactory.Sphere(0.135f, 10, 14), outfit.Skin, new Vector3(0f, 1.76f, -0.07f));
        // Squashed to 0.8 of its height and set 0.03 further back than the head, the hair tops the
        // skull by under 0.01 and leaves the face bare.
        Part(body, "hair", MeshFactory.Sphere(0.14f, 8, 14), Color.FromHex("#1b1b1f"), new Vector3(0f, 1.79f, -0.04f)).Node.LocalScale = new Vector3(1f, 0.8f, 1f);

        // The end of a thigh is the start of its shin, here (-0.15, 0.52, -0.2); move both or the
        // knee comes apart. The arms share their elbows the same way.
        Limb(body, "left thigh", new Vector3(-0.11f, 0.95f, 0f), new Vector3(-0.15f, 0.52f, -0.2f), 0.085f, outfit.Pants);
        Limb(body, "left shin", new Vector3(-0.15f, 0.52f, -0.2f), new Vector3(-0.15f, 0.1f, -0.24f), 0.07f, outfit.Pants);
        Limb(body, "right thigh", new Vector3(0.11f, 0.95f, 0f), new Vector3(0.16f, 0.53f, 0.16f), 0.085f, outfit.Pants);
        Limb(body, "right shin", new Vector3(0.16f, 0.53f, 0.16f), new Vector3(0.17f, 0.1f, 0.3f), 0.07f, outfit.Pants);
        // The centre is at half the shoe's 0.09 height, so the sole rests on y = 0.
        Part(body, "left shoe", MeshFactory.Box(0.12f, 0.09f, 0.27f), outfit.Shoes, new Vector3(-0.15f, 0.045f, -0.29f));
        Part(body, "right shoe", MeshFactory.Box(0.12f, 0.09f, 0.27f), outfit.Shoes, new Vector3(0.17f, 0.045f, 0.25f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.4f));

        Limb(body, "left upper arm", new Vector3(-0.25f, 1.5f, -0.02f), new Vector3(-0.27f, 1.25f, -0.24f), 0.065f, outfit.Shirt);
        Limb(body, "left forearm", new Vector3(-0.27f, 1.25f, -0.24f), new Vector3(-0.12f, 1.5f, -0.42f), 0.055f, outfit.Skin);
        Part(body, "left glove", MeshFactory.Sphere(0.08f, 8, 12), outfit.Gloves, new Vector3(-0.1f, 1.52f, -0.45f));
        Limb(body, "right upper arm", new Vector3(0.25f, 1.5f, -0.02f), new Vector3(0.25f, 1.22f, -0.16f), 0.065f, outfit.Shirt);
        Limb(body, "right forearm", new Vector3(0.25f, 1.22f, -0.16f), new Vector3(0.11f, 1.55f, -0.27f), 0.055f, outfit.Skin);
        Part(body, "right glove", MeshFactory.Sphere(0.08f, 8, 12), outfit.Gloves, new Vector3(0.09f, 1.58f, -0.29f));
        return figure;
    }

    /// <summary>
    /// Adds a radius at each end so that the centres of the round caps fall on the joints and
    /// neighbouring limbs overlap there. The left thigh spans about 0.476, so its capsule is 0.646
    /// long. The two points must differ, since Along normalizes their difference.
    /// </summary>
    private static void Limb(SceneObject parent, string name, Vector3 from, Vector3 to, float radius, Color color) =>
        Part(parent, name, MeshFactory.Capsule(radius, Vector3.Distance(from, to) + 2f * radius, 4, 10), color, (from + to) * 0.5f, Along(from, to));
}

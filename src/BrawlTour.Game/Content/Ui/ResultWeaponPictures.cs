using System.Numerics;
using BrawlTour.Engine;
using BrawlTour.Engine.Effects;
using BrawlTour.Engine.Rendering;
using BrawlTour.Engine.SceneGraph;
using BrawlTour.Game.Content.Weapons;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Content.Ui;

/// <summary>
/// The weapons' pictures for the result screen, drawn once from the models the fighters hold: a set built
/// in a hidden studio, each blade pointing to the upper right with its flat towards the camera, on a clear background.
/// Fists have no picture; they never gain experience.
/// </summary>
public static class ResultWeaponPictures
{
    public const int Size = 256;

    public static Sprite[] Build(Scene scene)
    {
        var studio = new SceneObject(scene, "WeaponStudio");
        studio.SetActive(false);
        var grip = new SceneObject(scene, "Grip", studio);
        grip.Node.Rotation = Camera.LookRotation(new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f));
        var models = WeaponModels.Build(grip, left: false, new Dictionary<PartSysType, ParticleEffect>());
        var sprites = new Sprite[models.Length];
        for (var i = 0; i < models.Length; i++)
        {
            if (i == (int)WeaponType.Fists) continue;
            sprites[i] = Sprite.RenderTarget("weapon " + (WeaponType)i, Size, Size);
            Camera.Portrait(scene, sprites[i], models[i], -Vector3.UnitZ, Color.Clear, 0.8f);
        }
        return sprites;
    }
}

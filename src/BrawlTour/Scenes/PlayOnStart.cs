using BrawlTour.Engine.Audio;
using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Scenes;

/// <summary>Plays its object's audio source once, on the first frame.</summary>
public sealed class PlayOnStart : Component
{
    protected override void Start() => SceneObject.GetComponent<AudioSource>()?.Play();
}

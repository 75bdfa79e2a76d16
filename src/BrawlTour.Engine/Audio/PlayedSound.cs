namespace BrawlTour.Engine.Audio;

/// <summary>One sound that a recording output was asked to play.</summary>
public readonly record struct PlayedSound(AudioSource Source, AudioClip Clip, float Volume, bool OneShot);

namespace BrawlTour.Engine.Audio;

/// <summary>What an Ogg Vorbis file's headers say of its sound: channels, samples a second, and seconds.</summary>
public sealed record OggInfo(int Channels, int SampleRate, float Length);

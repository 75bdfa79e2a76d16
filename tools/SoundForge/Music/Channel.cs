namespace SoundForge.Music;

/// <summary>How one bus sits in the mix: its loudness while playing, ducking under the kick, effect sends.</summary>
public sealed record Channel(Bus Bus, double LevelDb, double Duck, double ReverbSend, double EchoSend);

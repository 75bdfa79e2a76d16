namespace SoundForge.Music;

public enum SectionKind
{
    /// <summary>Drums, bass, guitar and stabs: the groove the loop starts and ends in.</summary>
    Groove,

    /// <summary>The lead's hook over the main progression.</summary>
    Hook,

    /// <summary>A soaring counter-melody over a darker progression, galloping bass.</summary>
    Bridge,

    /// <summary>The hook again, doubled, with everything playing.</summary>
    HookFull,

    /// <summary>Half-time drums, pads and arpeggio, building back up.</summary>
    Breakdown,
}

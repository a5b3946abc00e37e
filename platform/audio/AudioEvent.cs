namespace NightGym.Platform;

/// <summary>One request to the recording device; <see cref="Volume"/> is the volume asked for, where there is one.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, long Frame, float Volume = 1f);

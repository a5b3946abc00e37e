namespace NightGym.Platform;

public readonly record struct AudioEvent(AudioEventKind Kind, string Source, string? Clip, long Frame);

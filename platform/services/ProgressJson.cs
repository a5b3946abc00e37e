using System.Text.Json.Serialization;

namespace NightGym.Platform;

/// <summary>The progress file's JSON, generated at build time: a trimmed app keeps no reflection-based serializer.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
public sealed partial class ProgressJson : JsonSerializerContext;

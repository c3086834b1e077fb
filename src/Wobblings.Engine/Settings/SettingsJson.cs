using System.Text.Json.Serialization;

namespace Wobblings.Engine.Settings;

/// <summary>The stored settings' file format, made at build time so that a native (AOT) build reads and writes it too.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SettingsJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace Ringside.Desktop.App;

/// <summary>Source-generated JSON for <see cref="WindowPlacement"/>.</summary>
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;

using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>
/// The JSON forms of the game's data: the fields (not the properties) of each type, enumerations as numbers,
/// compact. The record is only ever written with it; the tolerant save reader reads it back.
/// </summary>
[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(Data))]
[JsonSerializable(typeof(SkinStorage))]
[JsonSerializable(typeof(WeaponStorage))]
[JsonSerializable(typeof(StageStorage))]
[JsonSerializable(typeof(DataStorage))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext;

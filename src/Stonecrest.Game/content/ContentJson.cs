using System.Text.Json.Serialization;

namespace Varnhold.Utilitys;

/// <summary>
/// The readers of the content files, written at build time: start-up then reads the JSON without
/// first looking the record types over by reflection. A record type missing here is still read, by
/// reflection (see <see cref="ContentLoader.Options"/>).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(LevelSettings))]
[JsonSerializable(typeof(EnemySettings))]
[JsonSerializable(typeof(AbilitySettings))]
[JsonSerializable(typeof(BuyAbilitiesSettings))]
[JsonSerializable(typeof(GiftSettings))]
[JsonSerializable(typeof(SkillSettings))]
[JsonSerializable(typeof(ChestSettings))]
[JsonSerializable(typeof(AchievementSettings))]
[JsonSerializable(typeof(WheelSettings))]
[JsonSerializable(typeof(StoreSettings))]
[JsonSerializable(typeof(DailySettings))]
[JsonSerializable(typeof(SkillMenuSettings))]
[JsonSerializable(typeof(TextsSettings))]
[JsonSerializable(typeof(MenuSettings))]
[JsonSerializable(typeof(AwaySettings))]
internal sealed partial class ContentJson : JsonSerializerContext;

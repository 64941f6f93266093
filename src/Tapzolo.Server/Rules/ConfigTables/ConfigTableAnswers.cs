/*
 * Carries the rows that ConfigTableService builds from the current economy document; BulletData
 * joins the two barrage lists in one answer.
 */
namespace Tapzolo.Server.Rules.ConfigTables;

// Wire shapes of the configuration tables and the barrage.

public sealed record CloudConfigItem(string cloud_ps, int cloud_type, int cloud_interval, int cloud_position, int cloud_config_id);

/// <summary>
/// draw_id is the range's position counted from 1, and level_area holds its first and last stage,
/// both included.
/// </summary>
public sealed record LuckGiftConfigItem(int draw_id, int per_level, int[] level_area, int valid_time);

public sealed record CollectionChipItem(int collection_id, string collection_icon, string collection_name, int collection_counts);

public sealed record BiubiuConfigItem(int id, int barrage_id, int barrage_type, int barrage_count, int barrage_interval, int barrage_times);

public sealed record UserConfigItem(int id, int user_id, string img, string name_first, string name_last);

public sealed record BulletData(List<BiubiuConfigItem> biubiu_configs, List<UserConfigItem> user_configs);

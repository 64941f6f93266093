namespace Tapzolo.Server.Rules.Gold;

// Wire shapes of the gold ingot calls.

public sealed record GoldDataItem(int level_id, int exchange_id, int gold_exchange, int gold_count_limit, int gold_level_limit);

public sealed record GoldReturn(int golden);

namespace Tapzolo.Server.Rules.Stages;

// Wire shapes of the stage calls; member names are the protocol's own.

public sealed record StageState(int stage_num, int current_source, int target_source, int level, int gloden, double reward);

public sealed record StageVerdict(double reward, bool if_upgrade, int level, long create_time);

public sealed record StageCredit(double money, int stage_num, int gloden, bool is_excitation, int red_pack_count_show);

public sealed record LevelProgress(double level_get);

public sealed record ScoreState(int current_source);

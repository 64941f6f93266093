namespace Tapzolo.Server.Rules.RedPackets;

// Wire shapes of the daily and the floating red packet.

public sealed record DailyRedPacketState(int remain_times, double reward);

public sealed record DailyRedPacketTaken(string reward);

public sealed record RedBagTaken(double user_money, int gold_ingot);

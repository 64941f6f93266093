namespace Tapzolo.Game.Rewards;

/// <summary>The prize kinds the backend draws, and what the wheel's segments show (painted to the backend's table).</summary>
public static class LotteryPrizes
{
    public const int Cash = 100;
    public const int Gold = 200;
    public const int WithdrawChance = 300;

    /// <summary>The label of the "lucky_panel" report for a prize kind; none for a kind the game does not know.</summary>
    public static string? RewardLabel(int kind) => kind switch
    {
        WithdrawChance => "lucky_redeem_chance_id",
        Gold => "lucky_golden_reward",
        Cash => "lucky_red_pack_reward",
        _ => null,
    };

    /// <summary>One segment's face: its prize kind and its caption.</summary>
    public sealed record Face(int Kind, string Caption);

    /// <summary>Segments 1 to 6 clockwise from the top, as the backend's prize table numbers them.</summary>
    public static readonly Face[] Faces =
    [
        new(Cash, "0.1元"),
        new(Gold, "500元宝"),
        new(Cash, "0.3元"),
        new(WithdrawChance, "提现0.5元"),
        new(Gold, "1500元宝"),
        new(Cash, "1元"),
    ];
}

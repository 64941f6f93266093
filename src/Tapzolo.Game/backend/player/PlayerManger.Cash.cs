using Tapzolo.Engine.Json;
using Tapzolo.Game.Backend.Records;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

public sealed partial class PlayerManger
{
    /// <summary>Slots of the gold exchange panel.</summary>
    private const int GoldSlots = 4;

    /// <summary>The barrage for the HUD's fading line.</summary>
    public void TopBulletData() =>
        Get(BackendPaths.BulletChat, answer => Ports.TopBullet?.Init(JsonMapper.Map<BulletRoot>(answer)));

    /// <summary>The barrage for the line inside the level-end red packet panel.</summary>
    public void GetRedBulletData() =>
        Get(BackendPaths.BulletChat, answer => Panel<IRedPackBulletInbox>()?.Init(JsonMapper.Map<BulletRoot>(answer)));

    /// <summary>The withdrawal tiers for the withdrawal panel.</summary>
    public void GetWithDrawData() =>
        Get(BackendPaths.WithdrawList, answer => Panel<IWithDrawPanelInbox>()?.InitWithDrawData(JsonMapper.Map<WithDrawRoot>(answer)));

    /// <summary>The lottery chances for the withdrawal panel.</summary>
    public void GetLotteryData() =>
        Post(BackendPaths.LuckDrawWithdrawal, GetPlayerInfo(), answer =>
            Panel<IWithDrawPanelInbox>()?.InitLotteryData(JsonMapper.Map<LotteryRoot>(answer)));

    /// <summary>Draws the lottery chance of stage <paramref name="Stage_num"/> and starts the wheel with the prize.</summary>
    /// <param name="refused">What a refused draw leads to (the wheel goes back to idle); the HUD shows the reason either way.</param>
    public void PutLotteryData(int Stage_num, Action? refused = null)
    {
        var info = GetPlayerInfo();
        info.stage_num = Stage_num;
        Post(BackendPaths.LuckDrawPrizeInterval, info, answer =>
        {
            var d = answer.Data();
            var drawId = d.Int("draw_id");
            var giftType = d.Int("gift_type");
            var reward = d.Double("reward");
            Panel<ILotteryPanelInbox>()?.InitData(drawId, giftType, reward);
        }, refused: refused);
    }

    /// <summary>
    /// The gold exchange tiers: open tiers and the locked ones after them fill the panel's four rows, and the
    /// last open tier becomes the panel's current tier (all 0 when none is open).
    /// </summary>
    public void GetGoldWithData() =>
        Get(BackendPaths.Golden, answer =>
        {
            var tiers = Need(JsonMapper.Map<GoldDataRoot>(answer).data, "data");
            var panel = Panel<IGoldPanelInbox>();
            var rows = panel?.goldExchangeItems ?? [];
            GoldDataItem? current = null;
            for (var i = 0; i < tiers.Count; i++)
            {
                var tier = tiers[i];
                var open = Stage_num >= tier.level_id;
                if (open) current = tier;
                // An open tier beyond the fourth still counts as current; it just has no row to show in.
                if (i < GoldSlots && i < rows.Count) rows[i].Init(tier.level_id, tier.gold_exchange, open);
            }
            panel?.Init(current?.exchange_id ?? 0, current?.gold_exchange ?? 0, current?.gold_level_limit ?? 0, current?.gold_count_limit ?? 0);
        });

    /// <summary>A gold exchange was paid out: shows the ingots returned and refreshes.</summary>
    public void GetGoldReturn() =>
        Post(BackendPaths.GoldenReceive, GetPlayerInfo(), answer =>
        {
            var golden = answer.Data().Int("golden");
            OpenPanel(LoadPanelType.GoldWithDrawSur);
            Panel<IWithDrawReturnPanelInbox>()?.Init("+" + golden);
            UpdatePanel(false, false);
        });

    /// <summary>The player's withdrawal and exchange records, for the gold record panel or the cash record panel.</summary>
    public void WithDrawRecordData(bool bIsGolden)
    {
        var user = Cache.GetSdkData();
        var body = new Affirm { userId = user.id, productId = user.product_id };
        Post(BackendPaths.WithdrawLogs, body, answer =>
        {
            var root = JsonMapper.Map<WithDrawRecordRoot>(answer);
            if (bIsGolden) Panel<IGoldRecordPanelInbox>()?.InitData(root);
            else Panel<IWithDrawRecordPanelInbox>()?.InitData(root);
        });
    }

    /// <summary>Asks the backend to reset the player's data; nothing on the device is cleared.</summary>
    public void ClearUserData() => Get(BackendPaths.GmClearData, null);
}

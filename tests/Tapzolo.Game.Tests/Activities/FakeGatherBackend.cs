using System.Text.Json;
using Tapzolo.Engine.Json;
using Tapzolo.Game.Activities;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>
/// The backend's side of the collection wheel as the tests play it: the catalogue and the state are answered
/// at once from what the test set; draws are recorded for the test to answer or refuse.
/// </summary>
internal sealed class FakeGatherBackend : IGatherPlayer
{
    public sealed record Draw(int Type, Action<JsonTree> Answer, Action Refuse);

    public int Current_source { get; set; } = 40;

    public object Catalogue = new
    {
        CollectionChip = new object[]
        {
            new { collection_id = 2, collection_icon = "collect_2", collection_name = "福字卡", collection_counts = 5 },
            new { collection_id = 3, collection_icon = "collect_3", collection_name = "禄字卡", collection_counts = 5 },
            new { collection_id = 4, collection_icon = "collect_4", collection_name = "寿字卡", collection_counts = 5 },
            new { collection_id = 7, collection_icon = "collect_7", collection_name = "锦鲤卡", collection_counts = 10 },
        },
    };

    public int DrawTimes = 3, Source = 30, StarScore = 20, ScoreInterval;

    /// <summary>Chips held per row: 福, 禄, 寿, 锦鲤.</summary>
    public int[] Held = [1, 4, 0, 10];

    /// <summary>The eight sectors' prize ids in wheel order; 锦鲤卡 is the featured one.</summary>
    public static readonly int[] WheelIds = [0, 2, 3, 1, 4, 7, 2, 3];

    public List<Draw> Draws { get; } = [];
    public int StateRequests { get; private set; }
    public int BalanceRefreshes { get; private set; }

    public void GetConfigInfo(Action<JsonTree> answered, string table) => answered(Wrap(Catalogue));

    public void GetGatherData(Action<JsonTree> answered)
    {
        StateRequests++;
        int[] limits = [5, 5, 5, 10];
        string[] names = ["福字卡", "禄字卡", "寿字卡", "锦鲤卡"];
        int[] ids = [2, 3, 4, 7];
        answered(Wrap(new
        {
            draw_times = DrawTimes, start_day = "2026.12.21", end_day = "2026.12.27", source = Source, star_score = StarScore,
            score_interval = ScoreInterval, free_counts = 3, interval_id = 9,
            list = WheelIds.Select((id, i) => new
            {
                collection_id = i + 1, reward_id = id, reward_name = "p" + i, reward_string = "prize" + i, collection_sign = id == 7 ? 1 : 0,
            }),
            collect_list = Held.Select((n, j) => new { id = ids[j], count = n, limit_count = limits[j], collect_name = names[j] }),
        }));
    }

    public void GatherLottery(int type, Action<JsonTree> answered, Action refused) => Draws.Add(new Draw(type, answered, refused));

    public void RefreshBalances() => BalanceRefreshes++;

    /// <summary>Answers the last draw: sector <paramref name="sector"/> with the prize's kind, amount, name and the chips now held.</summary>
    public void Answer(int sector, int type, double reward, string name, int count)
    {
        // the server writes every double with a fraction, as the client's strict reads expect
        var amount = reward.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture);
        var data = $$"""{"reward_name":{{JsonSerializer.Serialize(name)}},"count":{{count}},"reward_id":{{sector}},"reward_type":{{type}},"reward":{{amount}}}""";
        Draws[^1].Answer(JsonText.Parse($$"""{"status":200,"message":"ok","data":{{data}}}"""));
    }

    private static JsonTree Wrap(object data) => JsonText.Parse(JsonSerializer.Serialize(new { status = 200, message = "ok", data }));
}

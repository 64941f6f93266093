using Tapzolo.Server.Economy;

namespace Tapzolo.Server.Tests;

/// <summary>The seeded economy keeps the promises the client's flows rely on, and a document that breaks one is refused.</summary>
public sealed class EconomyRulesTests
{
    private static readonly EconomyDocument Seed = EconomyStore.LoadSeed();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    [InlineData(190, 20)]
    [InlineData(209, 20)]
    [InlineData(210, 21)]
    public void Levels_follow_the_passes_table_and_continue_past_it(int passes, int level) =>
        Assert.Equal(level, Seed.LevelFor(passes));

    [Theory]
    [InlineData(1, 1, 5)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 6, 10)]
    [InlineData(60, 47, 60)]
    [InlineData(61, 61, 75)]
    [InlineData(80, 76, 90)]
    public void Lottery_ranges_cover_every_stage(int stage, int first, int last)
    {
        var range = Seed.RangeFor(stage);
        Assert.Equal((first, last), (range.First, range.Last));
    }

    [Fact]
    public void Published_ranges_are_contiguous_pairs()
    {
        var ranges = Seed.PublishedRanges().ToList();
        Assert.Equal(1, ranges[0].First);
        Assert.All(ranges.Zip(ranges.Skip(1)), p => Assert.Equal(p.First.Last + 1, p.Second.First));
        Assert.True(ranges[^1].Last >= Seed.Lottery.PublishedUpToStage);
    }

    public static TheoryData<string, Func<EconomyDocument, EconomyDocument>> Breaks => new()
    {
        { "no withdraw tiers", e => e with { WithdrawTiers = [] } },
        { "newcomer too dear", e => e with { WithdrawTiers = [e.WithdrawTiers[0] with { RewardFen = 1000 }, .. e.WithdrawTiers.Skip(1)] } },
        { "newcomer needs 6 stages", e => e with { WithdrawTiers = [e.WithdrawTiers[0] with { LevelComplete = 6 }, .. e.WithdrawTiers.Skip(1)] } },
        { "newcomer level too high", e => e with { WithdrawTiers = [e.WithdrawTiers[0] with { UserLevel = 3 }, .. e.WithdrawTiers.Skip(1)] } },
        { "one-stage lottery range", e => e with { Lottery = e.Lottery with { Ranges = [new LotteryRange { First = 1, Last = 1 }] } } },
        { "lottery gap", e => e with { Lottery = e.Lottery with { Ranges = [new LotteryRange { First = 1, Last = 5 }, new LotteryRange { First = 7, Last = 9 }] } } },
        { "missing cloud position", e => e with { CloudConfig = e.CloudConfig.Where(r => r.CloudPosition != 302).ToList() } },
        { "zero box scale", e => e with { DailyBox = e.DailyBox with { WithdrawScale = 0 } } },
        { "one chip", e => e with { Collect = e.Collect with { Chips = [e.Collect.Chips[0]] } } },
        { "wheel chip not in catalogue", e => e with { Collect = e.Collect with { Wheel = [e.Collect.Wheel[0] with { RewardId = 42 }, .. e.Collect.Wheel.Skip(1)] } } },
        { "gold tiers out of order", e => e with { Golden = e.Golden with { Tiers = [.. e.Golden.Tiers.AsEnumerable().Reverse()] } } },
        { "daily task of unknown type", e => e with { Tasks = e.Tasks with { Daily = [e.Tasks.Daily[0] with { TaskType = 9 }] } } },
        { "two-digit reset hour", e => e with { ResetHour = 10 } },
        { "unknown time zone", e => e with { TimeZone = "Mars/Olympus" } },
    };

    [Fact]
    public void The_seed_is_valid() => EconomyValidator.EnsureValid(Seed);

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_document_that_breaks_a_client_promise_is_refused(string what, Func<EconomyDocument, EconomyDocument> change)
    {
        var error = Assert.Throws<EconomyInvalidException>(() => EconomyValidator.EnsureValid(change(Seed)));
        Assert.NotEmpty(error.Problems);
        Assert.False(string.IsNullOrEmpty(what));
    }

    [Fact]
    public void Unknown_members_in_the_document_are_refused()
    {
        var json = EconomyJson.Write(Seed).Replace("\"reset_hour\"", "\"reset_hour_typo\"");
        Assert.Throws<EconomyInvalidException>(() => EconomyJson.Parse(json));
    }
}

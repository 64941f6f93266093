namespace Tapzolo.Game.Board.Rules;

/// <summary>
/// Counts the stars of one clear as they reach the collector: "getStar" sounds on the first arrival
/// and then once every <see cref="Stage"/> arrivals, so a large clear does not drown in chimes.
/// </summary>
public readonly record struct StarArrivals(int StarNum, int Stage)
{
    public StarArrivals Arrive(out bool playsGetStar)
    {
        var starNum = StarNum + 1;
        playsGetStar = starNum == 1;
        if (!playsGetStar && starNum == Stage)
        {
            starNum = 0;
        }

        return this with { StarNum = starNum };
    }
}

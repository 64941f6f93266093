using Tapzolo.Game.Activities;

namespace Tapzolo.Game.Tests.Activities;

/// <summary>A player state that records what the daily box asks of it; the test plays the backend's answers.</summary>
internal sealed class FakeDayBoxPlayer : IDayBoxPlayer
{
    public int StateRequests;
    public int Refreshes;

    /// <summary>The openings asked for, each with the refusal it was given.</summary>
    public List<(int BoxType, Action? Refused)> Openings { get; } = [];

    public int bIsBoxClick { get; set; }

    public void GetDayBoxData() => StateRequests++;

    public void DayBoxLottery(int boxType, Action? refused) => Openings.Add((boxType, refused));

    public void UpdatePanel() => Refreshes++;
}

namespace Tapzolo.Game.Backend;

/// <summary>What the player state tells the bottom bar after each refresh and after the daily red packet.</summary>
public interface IBottomBar
{
    void SetEntryVisible(BottomBarEntry entry, bool visible);

    /// <summary>The amount of the next open level-reward tier (0 when none is open).</summary>
    void UpdateLevelStage(int nLevelRewad);

    /// <summary>Whether a daily box can be opened now.</summary>
    void UpdateBoxStage(bool canOpen);

    /// <summary>Daily red packets left today and the amount of the next one.</summary>
    void UpdateDayInfo(int remain_times, double reward);

    /// <summary>The daily red packet was credited; the reward arrives as the backend wrote it.</summary>
    void ShowAdCallBack(string reward);

    /// <summary>Raised when the daily red packet's video was watched to the end; the player state then claims the packet.</summary>
    event Action? DayRedVideoWatched;
}

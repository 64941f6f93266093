using Tapzolo.Game.Shell.Contracts;
namespace Tapzolo.Game.Shell;

/// <summary>The analytics event tracked when a panel of these kinds is shown; other kinds track nothing.</summary>
public static class PanelShownEvents
{
    public const string Property = "panel_show";

    public static string? For(LoadPanelType type) => type switch
    {
        LoadPanelType.Task => "task_panel_show",
        LoadPanelType.Player => "user_panel_show",
        LoadPanelType.WithDraw => "red_pack_redeem_show",
        LoadPanelType.GoldWithDraw => "golden_redeem_show",
        LoadPanelType.PlayerRemove => "user_logoff_show",
        LoadPanelType.LotteryPanel => "lucky_panel_show",
        LoadPanelType.LevelAwardPanel => "level_task_show",
        LoadPanelType.DayBoxPanel => "daily_chest_show",
        LoadPanelType.GatherPanel => "collection_panel",
        _ => null,
    };
}

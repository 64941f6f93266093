using Tapzolo.Engine;
using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Shell;

/// <summary>
/// Whether a level's tutorial step can be shown: the thing its tip points at is on screen and the panel it
/// leads to is built. A step that cannot would darken the board around nothing and never end.
/// </summary>
public static class TutorialSteps
{
    public static bool CanRun(GuideStage stage, BoardTutorial tutorial) => stage switch
    {
        GuideStage.Step1 => Shown(tutorial.BoardTarget),
        GuideStage.Step3 => Shown(tutorial.FloatingPacketTarget) && LeadsToBuiltPanel(stage),
        GuideStage.Step5 => Shown(BoardTutorial.DayBoxTarget) && LeadsToBuiltPanel(stage),
        _ => LeadsToBuiltPanel(stage),
    };

    /// <summary>
    /// The panel the step leads the player into is built (a step that leads into no panel always is). The newcomer
    /// withdrawal also needs an option the server would pay: without one its video would be watched for a refusal.
    /// </summary>
    public static bool LeadsToBuiltPanel(GuideStage stage) => stage switch
    {
        GuideStage.Step3 => PanelManager.CanOpen(LoadPanelType.CustomsRedPanel),
        GuideStage.Step5 => PanelManager.CanOpen(LoadPanelType.DayBoxPanel),
        GuideStage.Step6 => PanelManager.CanOpen(LoadPanelType.GuideWithdrawPanel) && CashOut.NewcomerOffer.Qualified,
        _ => true,
    };

    private static bool Shown(GameObject? target) => target is { IsDestroyed: false, activeInHierarchy: true };
}

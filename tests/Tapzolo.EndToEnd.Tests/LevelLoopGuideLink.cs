using Tapzolo.Game.Backend;
using Tapzolo.Game.Shell;

namespace Tapzolo.EndToEnd.Tests;

/// <summary>
/// Hands the player state's tutorial step to the tutorial overlay, for as long as the game screen does not
/// connect the two itself (the fixture installs it only when nothing else has).
/// </summary>
internal sealed class LevelLoopGuideLink : IGuideStageHolder
{
    public GuideStage guideStage
    {
        get => GuidePanel.Stage;
        set => GuidePanel.Stage = value;
    }
}

using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

/// <summary>Where the tutorial keeps its current step; the player state picks the step before each level.</summary>
public interface IGuideStageHolder
{
    GuideStage guideStage { get; set; }
}

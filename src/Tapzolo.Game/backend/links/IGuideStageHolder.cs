using Tapzolo.Game.Shell.Contracts;

namespace Tapzolo.Game.Backend;

/// <summary>Where the tutorial keeps its current step; the player state picks the step before each level.</summary>
public interface IGuideStageHolder
{
    GuideStage guideStage { get; set; }

    /// <summary>Whether the step can be shown at all: the panel it leads to is built. A step that cannot is skipped by the board, so nothing may be locked for it.</summary>
    bool CanShow(GuideStage step);
}

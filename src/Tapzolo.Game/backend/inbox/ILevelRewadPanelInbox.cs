using System.Collections;
using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the level-reward panel receives its tiers, and the burst it plays after a claim.</summary>
public interface ILevelRewadPanelInbox
{
    void InitData(LevelRewadData root);

    /// <summary>Yuan in the level-reward pot, as the last list gave it.</summary>
    int reward { get; }

    /// <summary>
    /// The milestone's claim was sent: its row stops offering the claim until the list comes again, so a second
    /// tap while the answer is on its way cannot cost a second video for a claim the server then refuses.
    /// </summary>
    void ClaimSent(int id);

    /// <summary>The red-bag burst after a claim, run as a routine on the player state.</summary>
    IEnumerator PlayRedAni();
}

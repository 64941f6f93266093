using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the gold exchange record panel receives the records (all kinds; it keeps the gold ones).</summary>
public interface IGoldRecordPanelInbox
{
    void InitData(WithDrawRecordRoot root);
}

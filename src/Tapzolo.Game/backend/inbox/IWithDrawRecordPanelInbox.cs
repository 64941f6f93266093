using Tapzolo.Game.Backend.Records;

namespace Tapzolo.Game.Backend;

/// <summary>How the cash withdrawal record panel receives the records (all kinds; it keeps the cash ones).</summary>
public interface IWithDrawRecordPanelInbox
{
    void InitData(WithDrawRecordRoot root);
}

namespace Tapzolo.Game.Backend;

/// <summary>How the gold return panel receives its text ("+" and the ingots returned).</summary>
public interface IWithDrawReturnPanelInbox
{
    void Init(string Tips);
}

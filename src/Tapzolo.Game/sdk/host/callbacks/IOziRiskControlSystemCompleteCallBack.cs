namespace Tapzolo.Game.Sdk.Host;

/// <summary>The answer to the risk-control centre's own initialisation for the logged-in user.</summary>
public interface IOziRiskControlSystemCompleteCallBack
{
    void OziRiskControlSystemSuccess();
    void OziRiskControlSystemFail();
}

using Tapzolo.Game.Sdk;
using Tapzolo.Game.Sdk.Records;

namespace Tapzolo.Game.Diagnostics;

/// <summary>Real-name authentication for the cached user; the host's dialog holds the checks after it until the player answers.</summary>
public sealed class AuthentiTask(OziRToggleEx line) : DiagnosticTask(line)
{
    public const string Label = "authentication";
    public const string CancelText = "实名取消";
    public const string CloseText = "实名关闭";

    protected override void Start()
    {
        FunctionAnalysis.Begin(Label);
        var request = AuthenticationJsonData.From(SdkLocalCacal.Instance.GetSdkData());
        // a failed authentication ends the check too: a line left waiting would hold every check after it for nothing
        OziRNative.Instance.authentication(request, new AuthenticationCompleteCallBack(
            _ => Ended(Pass),
            () => Ended(Fail),
            () => Ended(() => Finish(CancelText)),
            () => Ended(() => Finish(CloseText))));
    }

    private static void Ended(Action show)
    {
        FunctionAnalysis.End(Label);
        show();
    }
}

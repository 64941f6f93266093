using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>A WeChat login through the host's authorisation; a refusal shows the cause's name.</summary>
public sealed class WxLoginTask(OziRToggleEx line) : DiagnosticTask(line)
{
    protected override void Start() =>
        OziRNative.Instance.vchatLogin(new WXCallBack(_ => Pass(), status => Finish(status.ToString())));
}

using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Diagnostics;

/// <summary>Starts the anti-addiction watch; a later forced logout still shows on the line.</summary>
public sealed class AntiAddiTask(OziRToggleEx line) : DiagnosticTask(line)
{
    public const string ForcedOfflineText = "要求下线!";

    protected override void Start() =>
        OziRNative.Instance.antiAddiction(new AntiAddictionCompleteCallBack(Pass, Fail, () => Finish(ForcedOfflineText)));
}

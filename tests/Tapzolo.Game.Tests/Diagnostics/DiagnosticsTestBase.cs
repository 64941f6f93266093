using Tapzolo.Engine;
using Tapzolo.Engine.UI;
using Tapzolo.Engine.Hosting;
using Tapzolo.Game.Art;
using Tapzolo.Game.Tests.Sdk.Fakes;

namespace Tapzolo.Game.Tests.Diagnostics;

/// <summary>A check screen over the fake host, with the painted art; taps land through the pointer as a tester's would.</summary>
public abstract class DiagnosticsTestBase : SdkTestBase
{
    protected DiagnosticsTestBase() => GameArt.Prepare();

    protected void Press(Button? button)
    {
        Assert.NotNull(button);
        Frames.Tap(button!.gameObject);
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="frames"/> of them.</summary>
    protected bool RunUntil(Func<bool> condition, int frames = 3000)
    {
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Frames.Frame();
        }
        return condition();
    }
}

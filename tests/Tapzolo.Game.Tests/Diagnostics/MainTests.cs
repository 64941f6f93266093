using Tapzolo.Game.Diagnostics;

namespace Tapzolo.Game.Tests.Diagnostics;

public sealed class MainTests : DiagnosticsTestBase
{
    [Fact]
    public void The_user_button_counts_its_presses_and_the_others_do_nothing()
    {
        var screen = Game.Diagnostics.Main.Create();
        Frames.Frame();
        var before = Host.Risk.Calls.Count;

        Press(screen.btnUser);
        Press(screen.btnUser);
        Press(screen.btnEvent);
        Press(screen.btnSuper);
        Press(screen.btnUser);

        Assert.Equal(3, screen.userCount);
        Assert.Equal(Game.Diagnostics.Main.CountText(3), screen.txtCount!.text);
        // user properties are not reported by this SDK, and the other two buttons are placeholders
        Assert.Equal(before, Host.Risk.Calls.Count);
    }
}

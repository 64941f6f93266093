using Tapzolo.Engine.Hosting;
using Tapzolo.Engine.Storage;

namespace Tapzolo.Engine.Tests.Services;

public sealed class WindowPlacementTests
{
    [Fact]
    public void A_kept_placement_reads_back_from_the_settings_file_and_an_unusable_one_reads_as_none()
    {
        using var folder = new TempFolder();
        new WindowPlacement(100, 50, 600, 800).Store(new KeyValueStore(folder.Path));
        Assert.Equal(new WindowPlacement(100, 50, 600, 800), WindowPlacement.Read(new KeyValueStore(folder.Path)));

        var store = new KeyValueStore(folder.Path);
        store.SetInt(WindowPlacement.WidthKey, 0);
        Assert.Null(WindowPlacement.Read(store));
        store.DeleteKey(WindowPlacement.WidthKey);
        Assert.Null(WindowPlacement.Read(store));
        Assert.Null(WindowPlacement.Read(KeyValueStore.InMemory()));
    }

    [Theory]
    // on the display: left as it is
    [InlineData(100, 50, 600, 800, 100, 50, 600, 800)]
    // left on a display to the right that is gone: moved back in whole
    [InlineData(2500, 300, 600, 800, 680, 300, 600, 800)]
    [InlineData(-400, -30, 600, 800, 0, 0, 600, 800)]
    // taller than this display: as tall as the display, at its top
    [InlineData(10, 200, 900, 2000, 10, 0, 900, 1440)]
    public void A_placement_is_fitted_onto_the_display_it_opens_on(int x, int y, int w, int h, int fx, int fy, int fw, int fh) =>
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), new WindowPlacement(x, y, w, h).FitOn(1280, 1440));
}

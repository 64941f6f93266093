using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Diagnostics;

/// <summary>The four placements the check screens ask the host to prepare, one of each ad kind.</summary>
public static class DiagnosticPlacements
{
    public const int Splash = 0, Reward = 1, Feed = 2, Interstitial = 3;

    public static AdParamList Build() => new AdParamList()
        .Add(Entry("p634ea38844da0", "开屏", "开屏测试"))
        .Add(Entry("p634e75be3b0c1", "激励视频", "激励视频测试"))
        .Add(Entry("p634ea18a787b7", "原生", "原生测试"))
        .Add(Entry("p6353ba2c928b3", "插屏", "插屏测试"));

    private static AdParamBuilder Entry(string id, string type, string scene) =>
        new AdParamBuilder().SetAdId(id).SetAdType(type).SetAdScenesName(scene);
}

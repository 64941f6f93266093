/*
 * Compares the shipped ad placement table with the placement ids built into AdData, and checks the
 * main values of the SDK configuration. Both are loaded through the shared resource library, which
 * is replaced with a fresh one before and after each test so that no other test's set-up leaks in
 * or out. The expected placements are collected by reflection, so a field added to AdData without
 * a table entry makes the comparison fail.
 */
using System.Reflection;
using Tapzolo.Engine.Resources;
using Tapzolo.Game.Ads;
using Tapzolo.Game.Sdk;

namespace Tapzolo.Game.Tests.Backend;

/// <summary>The data files shipped beside the executable: the ad placement table and the SDK configuration.</summary>
public sealed class ShippedAssetsTests : IDisposable
{
    public ShippedAssetsTests() => ResourceLibrary.ConfigureShared(new ResourceLibrary());

    public void Dispose() => ResourceLibrary.ConfigureShared(new ResourceLibrary());

    /// <summary>
    /// Takes the public readonly string fields of an instance, with the field name as the expected
    /// adpos_name. A placement declared as a constant, a static field or a property would not be
    /// found here.
    /// </summary>
    private static IEnumerable<(string Field, string Id)> BuiltInPlacements() =>
        typeof(AdData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.IsInitOnly && f.FieldType == typeof(string))
            .Select(f => (f.Name, (string)f.GetValue(new AdData())!));

    [Fact]
    public void Every_built_in_placement_is_listed_once_under_its_own_position_name()
    {
        var table = AdConfigTable.Read();
        var placements = BuiltInPlacements().ToList();

        // The fixed number guards the reflection itself, which could otherwise find nothing and
        // pass against an empty table. Adding a placement means changing this number, AdData and
        // the table together.
        Assert.Equal(27, placements.Count);
        Assert.Equal(placements.Count, table.list.Count);
        foreach (var (field, id) in placements)
        {
            // Equal counts and exactly one match per id together leave no room for an extra or
            // doubled entry in the table.
            var entry = Assert.Single(table.list, e => e.mPlacementId == id);
            Assert.Equal(field, entry.adpos_name);
        }
    }

    /// <summary>
    /// The space at the end of the last scene name is part of the shipped value; the comparison is
    /// exact, so trimming it on one side alone fails the test.
    /// </summary>
    [Theory]
    [InlineData("p634ea38844da0", "splash", "Splash")]
    [InlineData("p634ea12bb02e9", "feed", "FeedAd")]
    [InlineData("p634e75be3b0c1", "rewarded_video", "RewardedVideo_level_pass")]
    [InlineData("p634f6cfb3900f", "interstitial", "Interstitial_level_pass_next")]
    [InlineData("p636c764c85911", "interstitial", "Interstitial_collection_panel ")]
    public void A_placement_reports_its_type_and_scene(string id, string type, string scene)
    {
        var entry = AdConfigTable.Read().Find(id)!;

        Assert.Equal((type, scene), (entry.ad_type_name, entry.ad_scenes_name));
    }

    [Fact]
    public void The_shipped_SDK_configuration_names_the_product_the_backend_knows()
    {
        var config = SdkConfigAsset.Load();

        Assert.Equal(("tapzolo", true, 3), (config.product_id, config.AdEnable, config.MaxLoad));
        // These two only have to be filled in; their exact values are not fixed here.
        Assert.NotEmpty(config.WxAppId);
        Assert.NotEmpty(config.sdk_version);
    }
}

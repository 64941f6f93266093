/*
 * Checks the JSON and the lookups of ad placement parameters. AdParamBuilder gathers texts and a
 * view rectangle through chained setters, and AdParamList keeps builders in the order they were
 * added and finds them by name, id or index.
 */
using Tapzolo.Game.Ads;

namespace Tapzolo.Game.Tests.Ads;

public sealed class AdParamTests
{
    [Fact]
    public void A_fresh_placement_writes_every_text_empty_and_a_zero_rectangle()
    {
        // The whole text is compared, so this also fixes the order of the keys and that an unset
        // text is written as an empty string, not as null or left out.
        Assert.Equal("{\"ad_type\":\"\",\"ad_scenes_name\":\"\",\"adpos_name\":\"\",\"ad_pos_type\":\"\",\"ad_pos_type_name\":\"\",\"ad_type_name\":\"\",\"ad_style\":\"\",\"mPlacementId\":\"\",\"ad_code_id\":\"\",\"viewSize\":{\"x\":0,\"y\":0,\"width\":0,\"height\":0}}",
            new AdParamBuilder().ToJson());
    }

    [Fact]
    public void Setters_chain_and_getters_read_them_back()
    {
        var param = new AdParamBuilder().SetAdType("1").SetAdScenesName("S").SetAdPosName("P").SetAdPosType("t").SetAdPosTypeName("tn")
            .SetAdTypeName("rv").SetAdStyle("st").SetAdId("p-1").SetAdCodeId("c");
        param.SetViewSize(new AdViewRect(1, 2, 3, 4));

        Assert.Equal(("1", "S", "P", "p-1", "c"), (param.GetAD_Type(), param.GetAD_SceneName(), param.GetAdPosName(), param.GetAdId(), param.GetAdCodeId()));
        Assert.Equal((1, 2, 3, 4), (param.GetViewSize().x, param.GetViewSize().y, param.GetViewSize().width, param.GetViewSize().height));
        Assert.Contains("\"viewSize\":{\"x\":1,\"y\":2,\"width\":3,\"height\":4}", param.ToJson());
    }

    [Fact]
    public void List_lookups_find_the_first_match_and_nothing_outside_the_list()
    {
        var a = new AdParamBuilder().SetAdId("p-a").SetAdPosName("shared");
        var b = new AdParamBuilder().SetAdId("p-b").SetAdPosName("shared");
        var list = new AdParamList().Add(a).Add(b);

        Assert.Same(a, list.GetAdParamByName("shared"));
        Assert.Same(b, list.GetAdParamByAdId("p-b"));
        // Names are compared with regard to case.
        Assert.Null(list.GetAdParamByName("Shared"));
        // With two entries, 2 is the first index past the end; it gives null instead of throwing,
        // as -1 does.
        Assert.Null(list.GetAdParamByIndex(2));
        Assert.Null(list.GetAdParamByIndex(-1));
        // Remove returns the list itself for chaining, and b moves down to index 0.
        Assert.Same(b, list.Remove(a).GetAdParamByIndex(0));
        Assert.StartsWith("{\"list\":[{\"ad_type\":\"\"", list.ToJson());
        Assert.Equal("{\"list\":[]}", new AdParamList().ToJson());
    }
}

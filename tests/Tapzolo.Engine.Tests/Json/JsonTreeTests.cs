/*
 * Checks reading values straight from a parsed JSON tree. The tests parse an answer, step into its
 * "data" member and read by key or as a bare value; a wrong type or missing key raises
 * JsonShapeException with the path of the failure, and broken text raises JsonParseException.
 * These reads are stricter than JsonMapper: Double refuses an integer literal that the mapper
 * would take into a double.
 */
using System.Text.Json;
using Tapzolo.Engine.Json;

namespace Tapzolo.Engine.Tests.Json;

public class JsonTreeTests
{
    public enum Read { Int, Double, Bool, String }

    /// <summary>
    /// Lets one theory cover all four typed reads by returning the result boxed; String is the arm
    /// for whatever is not listed above it.
    /// </summary>
    private static object ReadMember(JsonTree data, Read read, string key) => read switch
    {
        Read.Int => data.Int(key),
        Read.Double => data.Double(key),
        Read.Bool => data.Bool(key),
        _ => data.String(key),
    };

    /// <summary>
    /// Each row holds the kind of read, the literal as it stands in the JSON text, and the value
    /// expected. A Double literal needs a fraction or an exponent, so 1.0 and 1e2 pass.
    /// </summary>
    public static TheoryData<Read, string, object> Accepted => new()
    {
        { Read.Int, "5", 5 },
        { Read.Int, "-0", 0 },
        { Read.Int, "2147483647", int.MaxValue },
        { Read.Int, "-2147483648", int.MinValue },
        { Read.Double, "1.0", 1.0 },
        { Read.Double, "0.3", 0.3 },
        { Read.Double, "1e2", 100.0 },
        { Read.Double, "2.5E-1", 0.25 },
        { Read.Bool, "true", true },
        { Read.Bool, "false", false },
        { Read.String, "\"\\u73a9\\u5bb6\"", "玩家" },
        { Read.String, "\"\"", "" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_a_member_written_with_exactly_the_expected_json_type(Read read, string literal, object expected)
    {
        var data = JsonText.Parse("{\"data\":{\"v\":" + literal + "}}").Data();

        Assert.Equal(expected, ReadMember(data, read, "v"));
    }

    /// <summary>
    /// Nothing is converted between types. For Int, 5.0 and 5e0 are refused for their notation, and
    /// 2147483648 and -2147483649 lie one step outside the range. For Double, 1 and 0 are refused
    /// as integer literals and 1e400 as too large.
    /// </summary>
    [Theory]
    [InlineData(Read.Int, "5.0")]
    [InlineData(Read.Int, "5e0")]
    [InlineData(Read.Int, "2147483648")]
    [InlineData(Read.Int, "-2147483649")]
    [InlineData(Read.Int, "\"5\"")]
    [InlineData(Read.Int, "null")]
    [InlineData(Read.Int, "true")]
    [InlineData(Read.Double, "1")]
    [InlineData(Read.Double, "0")]
    [InlineData(Read.Double, "\"1.0\"")]
    [InlineData(Read.Double, "null")]
    [InlineData(Read.Double, "1e400")]
    [InlineData(Read.Bool, "1")]
    [InlineData(Read.Bool, "\"true\"")]
    [InlineData(Read.Bool, "null")]
    [InlineData(Read.String, "null")]
    [InlineData(Read.String, "5")]
    [InlineData(Read.String, "{}")]
    public void Refuses_a_member_of_another_json_type_and_names_where(Read read, string literal)
    {
        var data = JsonText.Parse("{\"data\":{\"v\":" + literal + "}}").Data();

        var failure = Assert.Throws<JsonShapeException>(() => ReadMember(data, read, "v"));
        Assert.Equal("data.v", failure.Path);
    }

    /// <summary>
    /// The path names the place that broke the read. An empty object lacks the key, so the path
    /// goes down to data.stage_num; when data is missing, null, a number or an array the path stops
    /// at data; when the root is not an object it is empty.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":{}}", "data.stage_num")]
    [InlineData("{\"data\":null}", "data")]
    [InlineData("{\"data\":5}", "data")]
    [InlineData("{\"data\":[{\"stage_num\":1}]}", "data")]
    [InlineData("{\"status\":0}", "data")]
    [InlineData("[]", "")]
    public void A_missing_key_or_a_data_that_is_not_an_object_ends_the_read(string answer, string path)
    {
        var tree = JsonText.Parse(answer);

        // Data() accepts a number, as the next test shows, so for {"data":5} it is the Int read
        // that fails.
        var failure = Assert.Throws<JsonShapeException>(() => tree.Data().Int("stage_num"));
        Assert.Equal(path, failure.Path);
    }

    [Fact]
    public void A_data_that_is_itself_a_number_is_read_with_the_same_strictness()
    {
        Assert.Equal(0.3, JsonText.Parse("{\"data\":0.3}").Data().AsDouble());
        Assert.Throws<JsonShapeException>(() => JsonText.Parse("{\"data\":1}").Data().AsDouble());
    }

    [Fact]
    public void The_empty_tree_has_no_members()
    {
        var empty = JsonTree.Empty;

        Assert.True(empty.IsEmpty);
        Assert.False(empty.Has("data"));
        Assert.Equal("", empty.ToJson());
        Assert.Throws<JsonShapeException>(() => empty.Data());
        // A default JsonTree refuses with the same shape error, not with a null reference.
        Assert.Throws<JsonShapeException>(() => default(JsonTree).AsInt());
    }

    [Fact]
    public void Has_tells_present_keys_including_null_ones()
    {
        var tree = JsonText.Parse("{\"a\":null,\"b\":1}");

        Assert.True(tree.Has("a"));
        // A present null and a missing key are different: Has is true for "a" although its value
        // is null.
        Assert.True(tree.Member("a").IsNull);
        Assert.False(tree.Has("c"));
        // Asking a number for a key answers false and does not throw.
        Assert.False(tree.Member("b").Has("a"));
        Assert.Equal(JsonValueKind.Number, tree.Member("b").Kind);
    }

    /// <summary>
    /// Covers empty and blank text, input cut short, single quotes, a trailing comma, a broken
    /// literal, text after a complete value, and an HTML error page in place of an answer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{'a':1}")]
    [InlineData("[1,]")]
    [InlineData("nul")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("<html>502 Bad Gateway</html>")]
    public void Text_that_is_not_json_fails_with_a_parse_error(string text)
    {
        Assert.Throws<JsonParseException>(() => JsonText.Parse(text));
        Assert.False(JsonText.TryParse(text, out var tree));
        // After a failure the out tree is the empty one, so its members can still be called.
        Assert.True(tree.IsEmpty);
    }

    [Fact]
    public void A_parsed_tree_gives_back_its_text()
    {
        // 1.50 has a trailing zero that would be lost if the number were parsed and written again,
        // so equality shows that the source text is kept, also for a subtree.
        const string answer = "{\"status\":0,\"data\":{\"reward\":1.50}}";

        Assert.Equal(answer, JsonText.Parse(answer).ToJson());
        Assert.Equal("{\"reward\":1.50}", JsonText.Parse(answer).Data().ToString());
    }
}

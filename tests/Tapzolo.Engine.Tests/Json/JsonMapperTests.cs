/*
 * Checks the mapping of JSON text or a parsed tree onto plain C# types by member name. The nested
 * classes are the targets: Envelope, Payload and Row form a server-style answer, Preset has
 * initial values to keep or replace, and the others probe recursion and unsupported types. Map
 * throws when the input is refused, while TryMap returns false for the same input, though an
 * unsupported target type makes both throw.
 */
using Tapzolo.Engine.Json;

namespace Tapzolo.Engine.Tests.Json;

public class JsonMapperTests
{
    public sealed class Row
    {
        public int id;
        public double reward;
        public float ratio;
        public long big;
        public string? name;
        public bool state;
        public List<int>? area;
    }

    public sealed class Payload
    {
        public List<Row>? list;
        public int count;
    }

    public sealed class Envelope
    {
        public string? message;
        public Payload? data;
        public int status;
    }

    /// <summary>
    /// Has an initial value other than the type's default in its settable members, so a test can
    /// tell a member left alone from one overwritten with null or zero.
    /// </summary>
    public sealed class Preset
    {
        public string text = "preset";
        public int number = 7;
        public double amount = 1.5;
        public bool flag = true;
        public List<string?> names = ["kept"];
        public int[] area = [1, 2];
        public Dictionary<string, int> counts = new() { ["kept"] = 1 };
        public Row child = new() { id = 9 };
        public int Property { get; set; } = 3;
        public int ReadOnlyProperty => 4;
        public readonly int readOnlyField = 5;
    }

    public sealed class Node
    {
        public string? label;
        public List<Node>? children;
    }

    public sealed class WithDecimal
    {
        public decimal price;
    }

    /// <summary>
    /// Declaring this constructor removes the implicit parameterless one, so the mapper has no way
    /// to create an instance.
    /// </summary>
    public sealed class NoDefaultConstructor
    {
        public NoDefaultConstructor(int id) => this.id = id;
        public int id;
    }

    [Fact]
    public void Maps_a_whole_answer_by_member_name_with_integers_taken_into_doubles()
    {
        // Keys without a matching member, such as extra and unknown, are skipped whatever they
        // hold. 4294967296 is 2^32, too large for an int, so it shows that big is read as a long.
        var answer = JsonMapper.Map<Envelope>(
            "{\"status\":200,\"extra\":{\"deep\":[1,2]},\"message\":\"ok\"," +
            "\"data\":{\"count\":2,\"list\":[{\"id\":1,\"reward\":1,\"ratio\":2,\"big\":4294967296,\"name\":\"\\u73a9\",\"state\":true,\"area\":[3,8]}," +
            "{\"ID\":5,\"reward\":0.25,\"unknown\":null}]}}");

        Assert.Equal(200, answer.status);
        Assert.Equal("ok", answer.message);
        Assert.Equal(2, answer.data!.count);
        var first = answer.data.list![0];
        Assert.Equal((1, 1.0, 2f, 4294967296L, "玩", true), (first.id, first.reward, first.ratio, first.big, first.name, first.state));
        Assert.Equal([3, 8], first.area!);
        var second = answer.data.list[1];
        // Names are matched by exact case: "ID" does not fill id, which stays 0. The members the
        // second row leaves out also keep their defaults.
        Assert.Equal((0, 0.25, null, false, null), (second.id, second.reward, second.name, second.state, second.area));
    }

    [Fact]
    public void Members_whose_key_is_absent_or_null_keep_their_initial_value()
    {
        var absent = JsonMapper.Map<Preset>("{}");
        // The null rule holds for members of reference type. A null for a value type such as int
        // is refused, as the status and reward cases further down show.
        var nulls = JsonMapper.Map<Preset>("{\"text\":null,\"names\":null,\"area\":null,\"counts\":null,\"child\":null}");

        foreach (var preset in new[] { absent, nulls })
        {
            Assert.Equal(("preset", 7, 1.5, true, 3), (preset.text, preset.number, preset.amount, preset.flag, preset.Property));
            Assert.Equal(["kept"], preset.names);
            Assert.Equal([1, 2], preset.area);
            Assert.Equal(1, preset.counts["kept"]);
            Assert.Equal(9, preset.child.id);
        }
    }

    [Fact]
    public void A_data_of_null_maps_to_an_empty_data_member()
    {
        var answer = JsonMapper.Map<Envelope>("{\"message\":\"\",\"data\":null,\"status\":1}");

        Assert.Null(answer.data);
        Assert.Equal(1, answer.status);
    }

    [Fact]
    public void Fills_settable_properties_and_leaves_read_only_members_alone()
    {
        // The read-only members are given values on purpose: they are ignored and do not fail the
        // mapping.
        var preset = JsonMapper.Map<Preset>("{\"Property\":30,\"ReadOnlyProperty\":40,\"readOnlyField\":50,\"names\":[\"a\",null],\"area\":[],\"counts\":{\"x\":2}}");

        Assert.Equal((30, 4, 5), (preset.Property, preset.ReadOnlyProperty, preset.readOnlyField));
        // A null element is kept when the element type is a reference type, whereas a null inside
        // a list of int is refused.
        Assert.Equal(new string?[] { "a", null }, preset.names);
        Assert.Empty(preset.area);
        // The single entry shows that a map in the JSON replaces the initial one and is not merged
        // with it: "kept" is gone.
        Assert.Equal(2, Assert.Single(preset.counts).Value);
    }

    /// <summary>
    /// Integer members take only plain integer literals within range: 1.0 and 1e3 are refused
    /// though their values are whole, and 2147483648 is one above int.MaxValue. 1e300 fits a double
    /// but not the float ratio. Paths join keys with dots and count list elements from 0, and an
    /// empty path means the root value itself has the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1.0}", "status")]
    [InlineData("{\"status\":2147483648}", "status")]
    [InlineData("{\"status\":null}", "status")]
    [InlineData("{\"status\":\"0\"}", "status")]
    [InlineData("{\"message\":5}", "message")]
    [InlineData("{\"data\":[]}", "data")]
    [InlineData("{\"data\":{\"list\":{}}}", "data.list")]
    [InlineData("{\"data\":{\"list\":[{\"id\":1},{\"id\":\"2\"}]}}", "data.list[1].id")]
    [InlineData("{\"data\":{\"list\":[{\"reward\":null}]}}", "data.list[0].reward")]
    [InlineData("{\"data\":{\"list\":[{\"reward\":\"1.5\"}]}}", "data.list[0].reward")]
    [InlineData("{\"data\":{\"list\":[{\"state\":1}]}}", "data.list[0].state")]
    [InlineData("{\"data\":{\"list\":[{\"area\":[1,2.5]}]}}", "data.list[0].area[1]")]
    [InlineData("{\"data\":{\"list\":[{\"area\":[1,null]}]}}", "data.list[0].area[1]")]
    [InlineData("{\"data\":{\"list\":[{\"big\":1e3}]}}", "data.list[0].big")]
    [InlineData("{\"data\":{\"list\":[{\"ratio\":1e300}]}}", "data.list[0].ratio")]
    [InlineData("null", "")]
    [InlineData("[]", "")]
    public void One_refused_value_abandons_the_whole_mapping(string text, string path)
    {
        Assert.False(JsonMapper.TryMap<Envelope>(text, out var answer));
        // Values read before the refused one are dropped too: no half-filled answer is handed out.
        Assert.Null(answer);
        var failure = Assert.Throws<JsonShapeException>(() => JsonMapper.Map<Envelope>(text));
        Assert.Equal(path, failure.Path);
    }

    [Fact]
    public void A_member_tree_is_mapped_with_its_place_in_the_answer()
    {
        var tree = JsonText.Parse("{\"data\":{\"list\":[{\"id\":true}]}}");

        Assert.True(JsonMapper.TryMap<Payload>(JsonText.Parse("{\"data\":{\"count\":3}}").Data(), out var payload));
        Assert.Equal(3, payload.count);
        Assert.False(JsonMapper.TryMap<Payload>(JsonTree.Empty, out _));
        // A subtree remembers where it was taken from, so the path starts at the root of the
        // answer with "data", not at the payload being mapped.
        Assert.Equal("data.list[0].id", Assert.Throws<JsonShapeException>(() => JsonMapper.Map<Payload>(tree.Data())).Path);
    }

    [Fact]
    public void Maps_lists_arrays_and_maps_at_the_root()
    {
        Assert.Equal(2, JsonMapper.Map<List<Row>>("[{\"id\":1},{\"id\":2}]")[1].id);
        Assert.Equal([4, 5], JsonMapper.Map<int[]>("[4,5]"));
        Assert.Equal(1.0, JsonMapper.Map<Dictionary<string, double>>("{\"a\":1}")["a"]);
    }

    [Fact]
    public void Text_that_is_not_json_fails_the_mapping_as_a_parse_error()
    {
        // TryMap gives false for broken text just as for a wrong shape; only the exception type
        // from Map tells the two apart.
        Assert.False(JsonMapper.TryMap<Envelope>("{\"status\":", out _));
        Assert.Throws<JsonParseException>(() => JsonMapper.Map<Envelope>("{\"status\":"));
    }

    [Fact]
    public void Records_that_hold_their_own_type_map_to_any_depth()
    {
        // Node refers to itself through its list, so working out the type must not recurse without
        // end. The depth comes from the data: "c" has no children key, and the nesting ends there.
        var root = JsonMapper.Map<Node>("{\"label\":\"a\",\"children\":[{\"label\":\"b\",\"children\":[{\"label\":\"c\"}]}]}");

        Assert.Equal("c", root.children![0].children![0].label);
    }

    [Fact]
    public void A_record_type_that_cannot_be_read_is_a_programming_error_even_when_its_key_is_absent()
    {
        // The target type is checked before the data, so even an empty object or list throws, and
        // TryMap does not turn this into false. The three types fail on a decimal member, a
        // missing parameterless constructor and an element type of object.
        Assert.Throws<NotSupportedException>(() => JsonMapper.TryMap<WithDecimal>("{}", out _));
        Assert.Throws<NotSupportedException>(() => JsonMapper.TryMap<NoDefaultConstructor>("{}", out _));
        Assert.Throws<NotSupportedException>(() => JsonMapper.TryMap<List<object>>("[]", out _));
    }

    [Fact]
    public void What_the_writer_writes_maps_back_to_the_same_values()
    {
        // The values sit at the edges: quotes, a newline and a backslash that need escaping, the
        // largest int, the smallest long, an empty list, and 0.1f, which has no exact binary form.
        var original = new Envelope
        {
            message = "提现 \"ok\"\n",
            status = -3,
            data = new Payload
            {
                count = 1,
                list = [new Row { id = int.MaxValue, reward = 5, ratio = 0.1f, big = long.MinValue, name = "a\\b", state = true, area = [] }],
            },
        };

        var copy = JsonMapper.Map<Envelope>(JsonWriter.Serialize(original));

        // Envelope is a class without its own equality, so the two objects are compared through
        // their written text.
        Assert.Equal(JsonWriter.Serialize(original), JsonWriter.Serialize(copy));
        Assert.Equal(original.message, copy.message);
        Assert.Equal(0.1f, copy.data!.list![0].ratio);
    }
}

/*
 * Pins the exact text that JsonWriter.Serialize returns, so a change of number format, member
 * order or escaping fails a plain string comparison. The small record types at the top supply the
 * shapes to write, while two theory tables supply scalars with their expected text and values that
 * must be refused with their exception type. Strings are also read back through JsonText.Parse to
 * show that escaping loses nothing.
 */
using Tapzolo.Engine.Json;

namespace Tapzolo.Engine.Tests.Json;

public class JsonWriterTests
{
    public sealed class Unset
    {
        public string? name;
        public int count;
        public bool flag;
        public double amount;
        public float ratio;
        public long big;
        public List<int>? items;
        public Unset? child;
    }

    public class Base
    {
        public int baseField = 1;
        public int BaseProperty { get; set; } = 2;
    }

    /// <summary>
    /// zField stands before aField so that sorting by name would give a different result from
    /// declaration order. The private field, the static field and the method must stay out of the
    /// output.
    /// </summary>
    public sealed class Derived : Base
    {
        public int zField = 3;
        public int AProperty => 4;
        public int aField = 5;
        public int ZProperty { get; set; } = 6;
        private int hidden = 7;
        public static int Shared = 8;
        public int Hidden() => hidden;
    }

    public sealed class Nested
    {
        public List<Unset?> rows = [new Unset { name = "a", count = 1 }, null];
        public int[] area = [1, 10];
        public Dictionary<string, object?> props = new() { ["玩"] = 1, ["x"] = "y", ["z"] = null };
        /// <summary>
        /// Declared as object, so the 2.0 in the output shows that the runtime value picks the
        /// form.
        /// </summary>
        public object? anything = 2.0;
    }

    public sealed class Loop
    {
        public Loop? next;
    }

    public enum Colour { Red }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, which a double can't hold, so a long routed through double
    /// would come out ending in 2. In the same way 0.1f widened to double would print extra digits
    /// instead of 0.1.
    /// </summary>
    public static TheoryData<object?, string> Scalars => new()
    {
        { 5, "5" },
        { -7, "-7" },
        { int.MinValue, "-2147483648" },
        { 9007199254740993L, "9007199254740993" },
        { 5.0, "5.0" },
        { 0.3, "0.3" },
        { -0.0, "-0.0" },
        { 0.1 + 0.2, "0.30000000000000004" },
        { 1e20, "1E+20" },
        { 1.5e-7, "1.5E-07" },
        { 12345678.0, "12345678.0" },
        { 0.1f, "0.1" },
        { 3f, "3.0" },
        { true, "true" },
        { false, "false" },
        { null, "null" },
    };

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Writes_numbers_flags_and_null_in_their_exact_form(object? value, string expected)
    {
        Assert.Equal(expected, JsonWriter.Serialize(value));
    }

    /// <summary>
    /// The emoji lies outside the 16-bit range and becomes two escaped surrogates. U+007F has to be
    /// escaped to stay within the ' ' to '~' range checked below, while the slash is left bare.
    /// </summary>
    [Theory]
    [InlineData("plain text / 123", "\"plain text / 123\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("a\nb\rc\td\fe\bf", "\"a\\nb\\rc\\td\\fe\\bf\"")]
    [InlineData("\u0001\u001f\u007f", "\"\\u0001\\u001f\\u007f\"")]
    [InlineData("玩家小明", "\"\\u73a9\\u5bb6\\u5c0f\\u660e\"")]
    [InlineData("café 😀", "\"caf\\u00e9 \\ud83d\\ude00\"")]
    [InlineData("", "\"\"")]
    public void Writes_strings_as_printable_ascii_that_reads_back_unchanged(string text, string expected)
    {
        var written = JsonWriter.Serialize(text);

        Assert.Equal(expected, written);
        Assert.All(written, c => Assert.InRange(c, ' ', '~'));
        Assert.Equal(text, JsonText.Parse(written).AsString());
    }

    [Fact]
    public void Writes_every_unset_member_compactly()
    {
        Assert.Equal(
            "{\"name\":null,\"count\":0,\"flag\":false,\"amount\":0.0,\"ratio\":0.0,\"big\":0,\"items\":null,\"child\":null}",
            JsonWriter.Serialize(new Unset()));
    }

    [Fact]
    public void Writes_properties_first_then_fields_each_in_declaration_order_base_first()
    {
        Assert.Equal(
            "{\"BaseProperty\":2,\"AProperty\":4,\"ZProperty\":6,\"baseField\":1,\"zField\":3,\"aField\":5}",
            JsonWriter.Serialize(new Derived()));
    }

    [Fact]
    public void Writes_nested_lists_arrays_maps_and_object_members_by_their_values()
    {
        Assert.Equal(
            "{\"rows\":[{\"name\":\"a\",\"count\":1,\"flag\":false,\"amount\":0.0,\"ratio\":0.0,\"big\":0,\"items\":null,\"child\":null},null]," +
            "\"area\":[1,10],\"props\":{\"\\u73a9\":1,\"x\":\"y\",\"z\":null},\"anything\":2.0}",
            JsonWriter.Serialize(new Nested()));
    }

    /// <summary>
    /// Non-finite numbers fail with ArgumentException; unsupported types fail with
    /// NotSupportedException, even an enum backed by int or a map whose keys aren't strings.
    /// </summary>
    public static TheoryData<object, Type> Unwritable => new()
    {
        { double.NaN, typeof(ArgumentException) },
        { double.PositiveInfinity, typeof(ArgumentException) },
        { float.NegativeInfinity, typeof(ArgumentException) },
        { 1.5m, typeof(NotSupportedException) },
        { Colour.Red, typeof(NotSupportedException) },
        { new Dictionary<int, int> { [1] = 2 }, typeof(NotSupportedException) },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void Refuses_values_json_has_no_form_for(object value, Type failure)
    {
        // This overload wants the exact type, so a subclass such as ArgumentOutOfRangeException
        // would fail the test.
        Assert.Throws(failure, () => JsonWriter.Serialize(value));
    }

    /// <summary>
    /// A stack overflow can't be caught in .NET and would end the whole test run, so the writer has
    /// to notice the cycle itself.
    /// </summary>
    [Fact]
    public void Refuses_a_record_that_contains_itself_instead_of_overflowing_the_stack()
    {
        var loop = new Loop();
        loop.next = loop;

        Assert.Throws<ArgumentException>(() => JsonWriter.Serialize(loop));
    }
}

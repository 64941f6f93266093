using Tapzolo.Server.Rules.Shared;

namespace Tapzolo.Server.Tests;

/// <summary>A nickname longer than its room is cut between two characters, never through one.</summary>
public sealed class TextCutTests
{
    [Theory]
    [InlineData("玩家小明", 32, "玩家小明")]                 // short enough: untouched
    [InlineData("abcdef", 4, "abcd")]
    [InlineData("ab😀cd", 3, "ab")]                          // the emoji is two units: it does not fit whole
    [InlineData("ab😀cd", 4, "ab😀")]
    [InlineData("ae\u0301ioux", 2, "a")]                     // e with a combining accent stays together
    [InlineData("ae\u0301ioux", 3, "ae\u0301")]
    [InlineData("👨‍👩‍👧小明", 5, "")]                         // three emoji joined into one family (eight units) is one character
    public void Cuts_on_whole_characters(string text, int max, string expected)
    {
        var cut = TextCut.ToWholeCharacters(text, max);
        Assert.Equal(expected, cut);
        Assert.True(cut.Length <= max);
        Assert.False(cut.Length > 0 && char.IsHighSurrogate(cut[^1]));
    }
}

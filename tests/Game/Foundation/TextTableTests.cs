/*
 * Checks lookups in a LocalizeData read from JSON, where a key's position in keys picks the entry
 * in each language's data, and _dicKeys and _dicValues run in parallel.
 */
using MIRLAK.Localize;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class TextTableTests
{
    private static LocalizeData Table(string json) => Json.Read<LocalizeData>(json)!;

    // Fallbacks between languages and plurals are the text manager's, tested with it.
    [Theory]
    [InlineData("TITLE", "Japanese", "ヘクスムーア")]
    [InlineData("TWICE", "English", "first")]
    [InlineData("TWICE", "Japanese", "一つ目")]
    [InlineData("SHORT", "English", "")]
    [InlineData("UNKNOWN", "English", "")]
    public void AKeyFindsItsFirstRow(string key, string language, string expected)
    {
        var table = Table("""
            {"keys": ["TITLE", "TWICE", "TWICE", "SHORT"],
             "_dicKeys": ["English", "Japanese"],
             "_dicValues": [{"data": ["Hexmoor", "first", "second"]}, {"data": ["ヘクスムーア", "一つ目", "二つ目"]}]}
            """);

        Assert.Equal(expected, table.Get(key, language));
        Assert.Equal(key != "UNKNOWN", table.Has(key));
    }

    [Fact]
    public void KeysThatChangeAfterALookupAreFoundWhereTheyNowStand()
    {
        var table = Table("""{"keys": ["A", "B"], "_dicKeys": ["English"], "_dicValues": [{"data": ["a", "b", "c"]}]}""");
        Assert.Equal("b", table.Get("B", "English"));

        table.keys.Add("C");
        Assert.Equal("c", table.Get("C", "English"));

        table.keys = ["B", "A"];
        Assert.Equal("a", table.Get("B", "English"));
        Assert.False(table.Has("C"));
    }
}

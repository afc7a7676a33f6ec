/*
 * Checks PlaceText against a small English text table that the constructor writes and loads from
 * the test's folder. Dispose restores the built-in folder for later tests.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Localize;

namespace Hexmoor.Game.Tests.Events;

/// <summary>A place in the standings takes the ending that English gives its number, with the teens apart.</summary>
public sealed class PlaceTextTests : FrameworkTest
{
    private readonly string builtIn = Resources.Source.Folder;

    public PlaceTextTests()
    {
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["COMMON_PLACE_1", "COMMON_PLACE_2", "COMMON_PLACE_3", "COMMON_PLACE"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["{0:#,0}st", "{0:#,0}nd", "{0:#,0}rd", "{0:#,0}th"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// The last two digits decide before the last one: 111 ends in 11 and takes "th", while 102
    /// takes "nd". 1203 also shows the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(102, "102nd")]
    [InlineData(111, "111th")]
    [InlineData(1203, "1,203rd")]
    public void APlaceTakesItsEnding(int place, string expected) => Assert.Equal(expected, PlaceText.Of(place));
}

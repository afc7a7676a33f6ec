/*
 * Calls the static functions of the wardrobe screens with plain numbers and compares the answers,
 * so no scene, server or stored state is set up. Tab and row choices come from DressupMenuManager,
 * a still's motions from the character class, and the zoom and scroll height from VidivozuUI.
 */
using MIRLAK.Network;
using MIRLAK.SceneVidivozu.UI;
using Figure = MIRLAK.SceneVidivozu.Character.Character;

namespace Hexmoor.Game.Tests.DressUp;

/// <summary>The wardrobe's arithmetic: which tab lists what, where a chosen item scrolls to, a still's motions, and the zoom.</summary>
public sealed class WardrobeRulesTests
{
    [Theory]
    [InlineData(CollectionType.Voice, DressupMenuManager.ToggleMenuType.VOICE)]
    [InlineData(CollectionType.Costume, DressupMenuManager.ToggleMenuType.DRESSUP)]
    [InlineData(CollectionType.Image, DressupMenuManager.ToggleMenuType.BACKGROUND)]
    [InlineData(CollectionType.Bgm, DressupMenuManager.ToggleMenuType.BGM)]
    [InlineData(CollectionType.MovieStill, DressupMenuManager.ToggleMenuType.MOVIESTILL)]
    [InlineData(CollectionType.Still, DressupMenuManager.ToggleMenuType.MOVIESTILL)]
    [InlineData(CollectionType.HomeStill, DressupMenuManager.ToggleMenuType.MOVIESTILL)]
    [InlineData((CollectionType)12, DressupMenuManager.ToggleMenuType.NONE)]
    public void EachKindHasItsTab(CollectionType type, DressupMenuManager.ToggleMenuType tab) => Assert.Equal(tab, DressupMenuManager.TabOf(type));

    /// <summary>
    /// A row holds as many whole cells as the width allows: 480 / 160 gives 3, so item 6 is in row
    /// 2 and item 2 in row 0. A list narrower than one cell, or a cell of width 0, must give row 0
    /// and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(6, 480, 160, 2)]
    [InlineData(2, 480, 160, 0)]
    [InlineData(6, 100, 160, 0)]
    [InlineData(6, 480, 0, 0)]
    public void AChosenItemScrollsToItsRow(int index, float listWidth, float cellWidth, int row) =>
        Assert.Equal(row, DressupMenuManager.RowOf(index, listWidth, cellWidth));

    /// <summary>
    /// Types 1 to 4 and 5 to 8 repeat the same four loops, on image 0 and then image 1. Type 0 gets
    /// the same answer as type 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Wait")]
    [InlineData(2, 0, "Wait A")]
    [InlineData(3, 0, "Wait B")]
    [InlineData(4, 0, "Wait A Wait B")]
    [InlineData(5, 1, "Wait")]
    [InlineData(6, 1, "Wait A")]
    [InlineData(7, 1, "Wait B")]
    [InlineData(8, 1, "Wait A Wait B")]
    [InlineData(0, 0, "Wait")]
    public void AMovingStillLoopsThroughItsMotions(int movieStillType, int imageNo, string loop)
    {
        var (number, motions) = Figure.MotionOf(movieStillType);
        // The motions are joined into text because a sequence inside a tuple would be compared by
        // reference, not by its elements.
        Assert.Equal((imageNo, loop), (number, string.Join(' ', motions.Select(kind => kind.ToString()))));
    }

    /// <summary>
    /// A spread from 100 to 150 takes 400 to 800, more than the 600 that the plain ratio would
    /// give. The first and third rows end on the limits, 900 and 300.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 500, 900)]
    [InlineData(150, 100, 400, 800)]
    [InlineData(50, 100, 500, 300)]
    [InlineData(100, 100, 600, 600)]
    public void APinchZoomsWithinItsLimits(float distance, float start, float scale, float zoom) =>
        Assert.Equal(zoom, VidivozuUI.ZoomFor(distance, start, scale), 3);

    [Fact]
    public void TheFullLengthRoomGrowsWithTheZoomUpToItsCeiling()
    {
        Assert.Equal((MathF.Log10(500) * 420) + 100, VidivozuUI.ScrollHeightFor(100, 500), 3);
        // Uncapped, the formula above would give about 101,241 here, so the result can only be the
        // ceiling.
        Assert.Equal(1800, VidivozuUI.ScrollHeightFor(100000, 900));
    }
}

/*
 * Checks the arithmetic that places rows in a scrolling list of drop cards, and the filter that
 * narrows the cards to one chapter. The functions under test are static and take plain values, so
 * no scene or saved state is set up.
 */
using System.Numerics;
using MIRLAK.SceneQuest.UI;
using static MIRLAK.SceneQuest.UI.DropCardListModalUI;

namespace Hexmoor.Game.Tests.QuestMap;

public class DropListLayoutTests
{
    /// <summary>
    /// The last row brings its spacing too: 3 × (500 + 10) + 20 = 1550.
    /// </summary>
    [Theory]
    [InlineData(3, 500, 10, 20, 1550)]
    [InlineData(1, 470, 12, 6, 488)]
    public void TheContentHoldsEveryRowWithItsSpacingAndTheInsetAbove(int rows, float height, float spacing, float inset, float expected) =>
        Assert.Equal(expected, DropCardListViewController.ContentHeight(rows, height, spacing, inset));

    /// <summary>
    /// Down is negative: with two rows laid out, -(20 + 2 × 510) = -1040.
    /// </summary>
    [Theory]
    [InlineData(0, -20)]
    [InlineData(1, -530)]
    [InlineData(2, -1040)]
    public void EachRowLiesBelowTheOnesLaidOutBeforeIt(int laidOut, float y) =>
        Assert.Equal(new Vector3(8, y, 0), DropCardListViewController.ItemPos(laidOut, 8, rowHeight: 500, spacing: 10, topInset: 20));

    [Fact]
    public void AChapterKeepsTheCardsThatDropInIt_WithTheirPartsElsewhere()
    {
        static DropCardData Card(params (int part, int chapter)[] parts) =>
            new() { partIdList = [.. parts.Select(p => new DropCardData.PartIdData { currentPartId = p.part, chapterNum = p.chapter })] };
        var both = Card((5, 1), (12, 2));
        var onlySecond = Card((14, 2));

        Assert.Equal([both], OnlyInChapter([both, onlySecond], 1));
        Assert.Equal([both, onlySecond], OnlyInChapter([both, onlySecond], 2));
        Assert.Empty(OnlyInChapter([both, onlySecond], 3));
        // Filtering by chapter 1 must leave the card's chapter 2 part in its list.
        Assert.Equal([5, 12], both.partIdList.Select(p => p.currentPartId));
    }
}

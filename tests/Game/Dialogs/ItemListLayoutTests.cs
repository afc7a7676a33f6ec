/*
 * Pins the arithmetic of the item list: where an item's centre lies for its index, and how tall
 * the content must be for a number of items.
 */
using System.Numerics;
using Hexmoor.Engine;
using MIRLAK.Option.System;

namespace Hexmoor.Game.Tests.Dialogs;

public sealed class ItemListLayoutTests
{
    private static readonly Vector2 Cell = new(520, 100);
    private static readonly Vector2 Gap = new(12, 12);

    [Theory]
    [InlineData(0, 3, 0, 0)]
    [InlineData(4, 3, 1, 1)]
    [InlineData(6, 3, 2, 0)]
    public void A_row_sits_in_the_middle_of_its_cell_counted_from_the_top(int index, int columns, int row, int column)
    {
        // Index 4 in 3 columns is row 1, column 1: X = 268 + 532 = 800 and Y = -100 - 50 - 20 =
        // -170.
        var position = ItemListViewController.GetItemPos(index, columns, firstX: 268, Cell, Gap, topMargin: 8);

        Assert.Equal(268 + (column * 532), position.X);
        Assert.Equal(-(100 * row) - 50 - ((12 * row) + 8), position.Y);
    }

    [Fact]
    public void The_content_holds_whole_rows_and_an_empty_list_keeps_its_margins_less_one_gap()
    {
        var margins = new Padding(8, 8, 8, 10);

        // Seven items in 3 columns need 3 rows, with 2 gaps between them.
        Assert.Equal(8 + 300 + 24 + 10, ItemListViewController.ContentHeight(7, 3, 100, 12, margins));
        Assert.Equal(8 - 12 + 10, ItemListViewController.ContentHeight(0, 3, 100, 12, margins));
    }
}

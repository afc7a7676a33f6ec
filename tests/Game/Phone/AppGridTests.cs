/*
 * Checks how the home's app grid renumbers and moves its icons when one is dragged onto another or
 * removed. ShowGrid builds a grid whose icons have the given layout numbers and rest at positions
 * derived from them by PlaceOf. A test can therefore tell from an icon's InitPos whose place it
 * has taken. Numbers may have gaps, and several cases use them to show that numbers and places
 * shift by different rules.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.MenuIcon;
using LayoutData = MIRLAK.Data.HomeAppLayoutManager.LayoutData;

namespace Hexmoor.Game.Tests.Phone;

public sealed class AppGridTests : FrameworkTest
{
    // Each case: the numbers on the page, the number of the icon dragged and of the icon it lands on, then the numbers that the
    // icons hold afterwards and the icon (by its first number) whose rest position each icon has taken.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 2, 4, new[] { 1, 4, 2, 3, 5 }, new[] { 1, 4, 2, 3, 5 })]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 4, 2, new[] { 1, 3, 4, 2, 5 }, new[] { 1, 3, 4, 2, 5 })]
    [InlineData(new[] { 1, 3, 5, 8 }, 1, 5, new[] { 5, 2, 4, 8 }, new[] { 5, 1, 3, 8 })]
    [InlineData(new[] { 43, 44, 50 }, 50, 43, new[] { 44, 45, 43 }, new[] { 44, 50, 43 })]
    public void A_dragged_icon_takes_the_number_it_lands_on_and_those_between_step_back(
        int[] numbers, int dragged, int onto, int[] after, int[] placeOf)
    {
        var (grid, icons) = ShowGrid(numbers);
        // Built before the reordering, which changes the very numbers used as keys.
        var byNumber = icons.ToDictionary(icon => icon.layoutData!.layoutNumber);

        Assert.True(grid.ReorderAppIcon(byNumber[dragged], byNumber[onto], isMoveImmediate: true));

        // The array keeps the order of creation, so each entry follows one icon. Dragging 1 onto 5
        // in 1, 3, 5, 8 gives the dragged icon 5, while 3 and 5 drop by one to 2 and 4, and 8 is
        // untouched. Places move differently: the old 3 goes to the place of 1, and the old 5 to
        // that of 3.
        Assert.Equal(after, icons.Select(icon => icon.layoutData!.layoutNumber));
        Assert.Equal(placeOf.Select(PlaceOf), icons.Select(icon => icon.InitPos));
        // The grid's own list must also end up sorted by the new numbers.
        Assert.Equal(after.Order(), grid.Icons.Select(icon => icon.layoutData!.layoutNumber));
    }

    [Fact]
    public void Icons_of_one_number_without_a_record_or_from_another_grid_are_not_reordered()
    {
        var (grid, icons) = ShowGrid([1, 2, 3]);
        var (_, foreign) = ShowGrid([2]);
        // Gives the third icon the same number as the second, which leaves no direction in which
        // to shift.
        icons[2].layoutData!.layoutNumber = 2;

        Assert.False(grid.ReorderAppIcon(icons[1], icons[2], isMoveImmediate: true));
        Assert.False(grid.ReorderAppIcon(icons[0], foreign[0], isMoveImmediate: true));
        icons[1].layoutData = null;
        Assert.False(grid.ReorderAppIcon(icons[0], icons[1], isMoveImmediate: true));
        // The refused calls must leave the numbers as they were. The second icon is skipped
        // because its record was taken away above.
        Assert.Equal([1, 2], icons.Where(icon => icon != icons[1]).Select(icon => icon.layoutData!.layoutNumber));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 2, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 43, 44, 47, 50 }, 43, new[] { 43, 44, 45 })]
    [InlineData(new[] { 1, 2, 3 }, 3, new[] { 1, 2 })]
    public void A_removed_icons_followers_close_the_gap_numbered_on_from_its_number(int[] numbers, int removed, int[] after)
    {
        var (grid, icons) = ShowGrid(numbers);
        var index = Array.IndexOf(numbers, removed);

        grid.RemoveAppIcon(icons[index]);
        // Gives the followers time to slide to their new rest positions, which the last check
        // compares with where they really are.
        Step(20);

        Assert.Equal(after, grid.Icons.Select(icon => icon.layoutData!.layoutNumber));
        // The places are filled from the front and the last one falls free. Removing 43 from 43,
        // 44, 47, 50 leaves icons numbered 43, 44, 45 that rest where 43, 44 and 47 stood.
        Assert.Equal(numbers[..^1].Select((_, i) => PlaceOf(numbers[i])), grid.Icons.Select(icon => icon.InitPos));
        Assert.Equal(grid.Icons.Select(icon => icon.InitPos), grid.Icons.Select(icon => icon.Transform.LocalPosition));
    }

    /// <summary>
    /// Different numbers give different places, so a position identifies the number it was made
    /// from.
    /// </summary>
    private static Vector3 PlaceOf(int number) => new(number * 10, 0, 0);

    private static (AppGridUI Grid, MenuIconBase[] Icons) ShowGrid(int[] numbers)
    {
        var grid = Show<AppGridUI>("""<Node view="AppGridUI" size="700,400"/>""");
        grid.PosType = AppMenuManager.AppCreatePosType.List;
        var icons = numbers.Select(number =>
        {
            var icon = Show<NamedTestIcon>("""<Node name="Icon" view="NamedTestIcon" size="100,120"/>""");
            // The order matters: the icon joins the grid first, then gets its local position, and
            // only then does ResetInitPos take that position as its rest.
            icon.Transform.SetParent(grid.Transform, keepWorldPose: false);
            icon.Transform.LocalPosition = PlaceOf(number);
            icon.ResetInitPos();
            icon.layoutData = new LayoutData { layoutNumber = number };
            grid.Icons.Add(icon);
            // The cast makes the array one of MenuIconBase, and ToArray runs the projection once,
            // so the grid is filled before it is returned.
            return (MenuIconBase)icon;
        }).ToArray();
        return (grid, icons);
    }
}

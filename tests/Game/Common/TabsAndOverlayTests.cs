using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Common.Tab;

namespace Hexmoor.Game.Tests.Common;

/// <summary>The tab row, the scroll view that knows a swipe, and the overlay's own rules.</summary>
public sealed class TabsAndOverlayTests : FrameworkTest
{
    public override void Dispose()
    {
        LoadingManager.IsSplash = false;
        LoadingManager.SetSimpleLoading(false);
        base.Dispose();
    }

    [Fact]
    public void ASelectedTabCannotBeSelectedAgainAndOnlyASelectionIsReported()
    {
        var row = Show<TabViewController>("""
            <TabRow><RowTab key="EXHIBIT_ACT_1" isOn="true"/><RowTab key="EXHIBIT_ACT_2"/><RowTab key="COMMON_LOADING"/></TabRow>
            """);
        List<int> selected = [];
        row.OnSelect = selected.Add;

        row.SetSelect(2, bMuteSe: true);
        row.SetSelect(2);
        row.SetSelect(7);
        row.SetTabText(5, "Nobody");
        Assert.Equal((true, false, false, true), (row.Toggles[2]!.IsOn, row.Toggles[2]!.IsMuteSe, row.Toggles[2]!.Toggle!.Interactable,
            row.Toggles[0]!.Toggle!.Interactable));

        row.SetOn(1, flag: true, bImmediate: true);
        Assert.Equal([2], selected);
    }

    [Theory]
    [InlineData(200, 10, "Right")]
    [InlineData(-200, -10, "Left")]
    [InlineData(60, 0, "")]
    [InlineData(150, 260, "")]
    public void ASidewaysDragIsOneSwipeADragAndTheRestOfItDoesNotScroll(float x, float y, string expected)
    {
        var list = Show<SwipeScrollRect>("""<ScrollList with="SwipeScrollRect"><Node height="4000"/><Node height="4000"/></ScrollList>""");
        List<string> swipes = [];
        list.OnSwipe = way => swipes.Add(way.ToString());

        Drag(new Vector2(x, y));
        Drag(new Vector2(x, y));

        Assert.Equal(expected == "" ? [] : [expected, expected], swipes);
    }

    [Fact]
    public void TheOverlayHasNoCountTheSplashKeepsItUpAndTheTapBlockerAloneShowsNothing()
    {
        AsStep(() =>
        {
            LoadingManager.SetSimpleLoading(true);
            LoadingManager.SetSimpleLoading(true);
            LoadingManager.SetSimpleLoading(false);
            Assert.False(LoadingManager.IsViewSimple);

            LoadingManager.IsSplash = true;
            LoadingManager.SetSimpleLoading(false);
            Assert.True(LoadingManager.IsViewSimpleLoading);
            LoadingManager.IsSplash = false;

            LoadingManager.SetTouchBlock(true);
            Assert.Equal((true, false), (LoadingManager.IsViewSimple, LoadingManager.IsViewSimpleLoading));
            LoadingManager.SetTouchBlock(false);
            Assert.False(LoadingManager.IsViewSimple);
        });
    }

    [Fact]
    public void TheProgressPanelCountsInWholePercentsAndAnEmptyMaximumCountsAsNone()
    {
        AsStep(() => LoadingManager.SetSimpleLoading(true, bProgress: true));
        LoadingManager.SetProgressCurrent(1);
        LoadingManager.SetProgressMax(3);
        Assert.Equal("33%", LoadingManager.GetProgress(0, LoadingManager.MaxProgress));
        Assert.Equal("67%", Percent(2, 3));
        Assert.Equal("25%", Percent(50, 200));
        Assert.Equal("0%", Percent(5, 0));
        Assert.True(LoadingManager.IsProgress);

        static string Percent(int current, int max)
        {
            LoadingManager.SetProgressPercentage(current, max);
            return LoadingManager.GetProgress(current, max);
        }
    }
}

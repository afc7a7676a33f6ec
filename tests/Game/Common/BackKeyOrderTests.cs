using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Common.Loading;

namespace Hexmoor.Game.Tests.Common;

/// <summary>
/// One press of the back key goes back one step, to whatever opened last of the lists over the page and the back actions; the loading
/// overlay, the phone's covers and the guide's holds stop it for the lists as for the actions, while a screen's <c>BackStop</c> holds
/// its actions and the lists that were open when it was set.
/// </summary>
public sealed class BackKeyOrderTests : FrameworkTest
{
    public override void Dispose()
    {
        BackButtonManager.HeldWhile = null;
        BackButtonManager.BackStop = false;
        EventSystem.SystemCovers = 0;
        LoadingManager.SetSimpleLoading(false);
        BackButtonManager.AllDeleteBackAction();
        base.Dispose();
    }

    [Theory]
    [InlineData("list dialog", "", "dialog list page")] // a picker that opens a dialog over itself
    [InlineData("dialog list", "", "list dialog page")] // a drop-down in a dialog
    [InlineData("list", "", "list page")]
    [InlineData("list dialog", "loading", "")]
    [InlineData("dialog list", "loading", "")]
    [InlineData("dialog list", "guide", "")]
    [InlineData("list", "cover", "")]
    public void EachPressClosesWhatOpenedLast(string opened, string stop, string closed)
    {
        var seen = new List<string>();
        BackButtonManager.SetBackAction(() => seen.Add("page"));
        var list = new object();
        foreach (var what in opened.Split(' '))
        {
            if (what == "list")
            {
                OpenOverlays.Opened(list, () => seen.Add("list"));
            }
            else
            {
                BackButtonManager.SetBackAction(() => seen.Add("dialog"));
            }
        }

        switch (stop)
        {
            case "loading":
                AsStep(() => LoadingManager.SetSimpleLoading(true));
                break;
            case "guide":
                BackButtonManager.HeldWhile = () => true;
                break;
            case "cover":
                EventSystem.SystemCovers = 1;
                break;
        }

        for (var press = 0; press <= opened.Split(' ').Length; press++)
        {
            Input.Post(InputEvent.KeyDown(Input.BackKey));
            Step();
            Input.Post(InputEvent.KeyUp(Input.BackKey));
            Step();
        }

        Assert.Equal(closed, string.Join(' ', seen));
        Assert.Equal(stop != "", OpenOverlays.IsOpen(list) || opened == "dialog");
    }

    /// <summary>
    /// A screen's stop holds its actions and the lists that were open when it was set, as under a dialog of its own coming up over one;
    /// a list opened since, over them, still closes, even where the stop is set again while it holds, and the next action pushed lifts
    /// the stop.
    /// </summary>
    [Theory]
    [InlineData("list stop", "")]
    [InlineData("stop list", "list")]
    [InlineData("stop list stop", "list")]
    [InlineData("list stop push", "pushed")]
    public void AStopHoldsWhatWasOpenWhenItWasSet(string order, string closed)
    {
        var seen = new List<string>();
        BackButtonManager.SetBackAction(() => seen.Add("page"));
        foreach (var what in order.Split(' '))
        {
            switch (what)
            {
                case "list":
                    OpenOverlays.Opened(new object(), () => seen.Add("list"));
                    break;
                case "stop":
                    BackButtonManager.BackStop = true;
                    break;
                case "push":
                    BackButtonManager.SetBackAction(() => seen.Add("pushed"));
                    break;
            }
        }

        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
        Step();
        Assert.Equal(closed, string.Join(' ', seen));
    }

    /// <summary>
    /// A way back pushed again, moved to the top or swapped by its view for another, keeps the moment of its first push: a list opened
    /// over the page since still closes first. A way back pushed the next frame by another view is new and goes first.
    /// </summary>
    [Theory]
    [InlineData("again", "list page")]
    [InlineData("moved", "list page")]
    [InlineData("swapped", "list swapped")]
    [InlineData("moved later", "page list")]
    [InlineData("other", "other list")]
    public void AWayBackPushedAgainKeepsItsPlaceUnderAListOpenedSince(string how, string closed)
    {
        var page = new Page();
        BackButtonManager.SetBackAction(page.Back);
        var list = new object();
        OpenOverlays.Opened(list, () => page.Seen.Add("list"));
        Step();
        switch (how)
        {
            case "again":
                BackButtonManager.SetBackAction(page.Back);
                break;
            case "moved":
                BackButtonManager.DelItemBackAction(page.Back);
                BackButtonManager.SetBackAction(page.Back);
                break;
            case "swapped":
                BackButtonManager.DelItemBackAction(page.Back);
                BackButtonManager.SetBackAction(page.Swapped);
                break;
            case "moved later":
                BackButtonManager.DelItemBackAction(page.Back);
                Step();
                BackButtonManager.SetBackAction(page.Back);
                break;
            case "other":
                BackButtonManager.DelItemBackAction(page.Back);
                BackButtonManager.SetBackAction(() => page.Seen.Add("other"));
                break;
        }

        for (var press = 0; press < 2; press++)
        {
            Input.Post(InputEvent.KeyDown(Input.BackKey));
            Step();
            Input.Post(InputEvent.KeyUp(Input.BackKey));
            Step();
        }

        Assert.Equal(closed, string.Join(' ', page.Seen));
    }

    /// <summary>A view whose ways back are its own methods, given afresh at each push as a method group is.</summary>
    private sealed class Page
    {
        public List<string> Seen { get; } = [];

        public void Back() => Seen.Add("page");

        public void Swapped() => Seen.Add("swapped");
    }
}

using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.Common.Loading;

namespace Hexmoor.Game.Tests.Common;

/// <summary>
/// One press of the back key goes back one step, to whatever opened last of the lists over the page and the back actions; the loading
/// overlay, the phone's covers and the guide's holds stop it for the lists as for the actions, while a screen's <c>BackStop</c> holds
/// only its actions.
/// </summary>
public sealed class BackKeyOrderTests : FrameworkTest
{
    public override void Dispose()
    {
        BackButtonManager.HeldWhile = null;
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
                LoadingManager.SetSimpleLoading(true);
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
}

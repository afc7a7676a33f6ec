/*
 * Writes small HTML pages to the data folder, opens one in a LocalWebView held by the web dialog
 * or by a PhoneSheet, and moves through them by links, the PageBack arrow and the back key. Open
 * hides the difference between the holders by returning the view and a function that tells whether
 * its holder is still there. The page on show is known by its title, which Open's TitleShown
 * handler stores and Shown reads. Links and the arrow are pressed by pointer events at their place
 * on the screen, so they must really be visible there.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Platform;
using MIRLAK;
using MIRLAK.Modal;

namespace Hexmoor.Game.Tests.Services;

// A page that a link led to goes back one page at the back key, as its arrow does, in the web dialog and on the browser's sheet
// alike; only on the first page does the key put the page away, and nothing beneath hears it.
public sealed class PageLinkBackTests : FrameworkTest
{
    private readonly string folder;
    /// <summary>
    /// The last title that each view announced; Shown reads a view without an entry as an empty
    /// string.
    /// </summary>
    private readonly Dictionary<LocalWebView, string> titles = [];

    public PageLinkBackTests()
    {
        folder = Path.Combine(Application.DataPath, "pages");
        Directory.CreateDirectory(folder);
        // Terms links to privacy and privacy to reports, a way three pages deep. No page links to
        // sales, so it is reached only by a Load from the caller.
        Page("terms", "Terms of use", """<p><a href="privacy.html">Read the privacy policy</a></p>""");
        Page("privacy", "Privacy policy", """<p><a href="reports.html">About reports</a></p>""");
        Page("reports", "Reports", "<p>Kept in the data folder.</p>");
        Page("sales", "Notice on sales", "<p>Nothing is charged.</p>");
    }

    public static TheoryData<string> Holders => ["dialog", "sheet"];

    [Theory]
    [MemberData(nameof(Holders))]
    public void EachPressGoesBackOnePageAndTheLastPutsThePageAway(string holder)
    {
        var heard = 0;
        BackButtonManager.SetBackAction(() => heard++);
        var (view, isOpen) = Open(holder);
        Follow(view, "Read the privacy policy");
        Follow(view, "About reports");
        Assert.Equal("Reports", Shown(view));

        BackPress();
        Assert.Equal(("Privacy policy", true), (Shown(view), isOpen()));
        BackPress();
        Assert.Equal(("Terms of use", true), (Shown(view), isOpen()));
        // With no page left to go back to the arrow is hidden, and the next press closes the
        // holder instead.
        Assert.False(Arrow(view).ActiveSelf);

        BackPress();
        Step(60);
        Assert.Equal((false, 0), (isOpen(), heard));
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void ThePageArrowAndTheKeyMeetOnTheSameWayBack(string holder)
    {
        var (view, isOpen) = Open(holder);
        Follow(view, "Read the privacy policy");
        Follow(view, "About reports");

        // The arrow goes from reports to privacy and the key then on to terms. Were the histories
        // separate, the key would start again from reports.
        Press(Arrow(view).RectTransform.ScreenRect().Center);
        Step(2);
        Assert.Equal("Privacy policy", Shown(view));
        BackPress();
        Assert.Equal(("Terms of use", true), (Shown(view), isOpen()));
    }

    /// <summary>A page that the caller loads, as a tab's, is where the player stands: it has no way back to the page before.</summary>
    [Fact]
    public void APageThatTheCallerLoadsStartsAfresh()
    {
        var (view, isOpen) = Open("dialog");
        Follow(view, "Read the privacy policy");

        ((IWebView)view).Load(Address("sales"));
        Step(2);
        Assert.Equal("Notice on sales", Shown(view));
        // The Load has dropped the step from terms to privacy, so a single press now closes the
        // dialog.
        Assert.False(Arrow(view).ActiveSelf);

        BackPress();
        Step(60);
        Assert.False(isOpen());
    }

    private (LocalWebView View, Func<bool> IsOpen) Open(string holder)
    {
        LocalWebView view;
        // The captured holder variable is never reassigned, so isOpen depends on an engine object
        // comparing equal to null once it has been destroyed.
        Func<bool> isOpen;
        if (holder == "dialog")
        {
            var dialog = ModalManager.OpenWebView(Address("terms"))!;
            (view, isOpen) = ((LocalWebView)dialog.WebView!, () => dialog != null);
            // The dialog was given its address before this subscription, so the title has to be
            // announced in a later frame to be heard. On the sheet the handler is set before Load.
            view.TitleShown += title => titles[view] = title;
        }
        else
        {
            var sheet = PhoneSheet.Show("Platform/Browser", "", "", ("Close", null));
            view = (LocalWebView)PhoneServices.CreateWebView(sheet.Content!.SceneObject)!;
            view.TitleShown += title => titles[view] = title;
            ((IWebView)view).SetVisibility(true);
            ((IWebView)view).Load(Address("terms"));
            isOpen = () => sheet != null;
        }

        Step(60);
        // Makes sure that each test starts from the terms page, whichever holder it uses.
        Assert.Equal("Terms of use", Shown(view));
        return (view, isOpen);
    }

    private string Address(string name) => new Uri(Path.Combine(folder, name + ".html")).AbsoluteUri;

    private void Page(string name, string title, string body) =>
        File.WriteAllText(Path.Combine(folder, name + ".html"), $"<h1>{title}</h1>{body}");

    private string Shown(LocalWebView view) => titles.GetValueOrDefault(view, "");

    /// <summary>
    /// Finds the arrow while it is hidden too, which the checks of ActiveSelf need.
    /// </summary>
    private static SceneObject Arrow(LocalWebView view) => view.Transform.FindDeep("PageBack")!.SceneObject;

    private static void Follow(LocalWebView view, string link)
    {
        // First throws when no button bears the link's text, so a test on the wrong page stops
        // here; buttons without a label are passed over.
        var button = view.GetComponentsInChildren<PushButton>().First(button => button.GetComponentInChildren<Label>()?.Text == link);
        Press(button.RectTransform.ScreenRect().Center);
        Step(2);
    }

    private static void BackPress()
    {
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
        Step(2);
    }

    private static void Press(Vector2 point)
    {
        Mouse(InputEventKind.PointerDown, point);
        Mouse(InputEventKind.PointerUp, point);
    }
}

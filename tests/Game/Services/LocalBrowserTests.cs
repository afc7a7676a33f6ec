using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Platform;
using MIRLAK;

namespace Hexmoor.Game.Tests.Services;

// A page of this machine opens on the phone's own sheet and is answered as shown; any other address, and every address while the
// browser is told to fail, goes on to the system's browser.
public sealed class LocalBrowserTests : FrameworkTest
{
    private readonly List<string> handedOn = [];

    public LocalBrowserTests() => Application.Browser = (url, answered) =>
    {
        handedOn.Add(url);
        answered(false);
    };

    public override void Dispose()
    {
        Application.Browser = null;
        PhoneServices.Failing.Remove(Service.Browser);
        base.Dispose();
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000/web/English/events", false, true)]
    [InlineData("https://localhost/web/English/terms", false, true)]
    [InlineData("https://hexmoor.example/events", false, false)]
    [InlineData("http://10.0.0.1/events", false, false)]
    [InlineData("http://127.0.0.1:5000/web/English/events", true, false)]
    public void AnOwnPageShowsOnTheSheetAndAnyOtherGoesToTheSystem(string address, bool failing, bool onSheet)
    {
        if (failing)
        {
            PhoneServices.Failing.Add(Service.Browser);
        }

        bool? shown = null;
        new LocalBrowser().Open(address, opened => shown = opened);
        Step(2);

        var sheets = EngineObject.FindObjectsOfType<PhoneSheet>();
        Assert.Equal((onSheet, onSheet ? 1 : 0, onSheet ? 0 : 1), (shown, sheets.Length, handedOn.Count));
        if (onSheet)
        {
            Assert.Single(sheets[0].GetComponentsInChildren<LocalWebView>());
            sheets[0].Close();
            Step(2);
            Assert.Empty(EngineObject.FindObjectsOfType<PhoneSheet>());
        }
    }

    [Fact]
    public void TheBackKeyClosesTheBrowserAndNotWhatLiesUnderIt()
    {
        var heard = 0;
        BackButtonManager.SetBackAction(() => heard++);
        new LocalBrowser().Open("http://127.0.0.1:5000/web/English/events", _ => { });
        Step(2);

        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step(2);

        Assert.Empty(EngineObject.FindObjectsOfType<PhoneSheet>());
        Assert.Equal(0, heard);
    }
}

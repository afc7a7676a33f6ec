/*
 * Opens addresses with LocalBrowser and questions with PhoneSheet, feeds them key events, and
 * searches the scene for PhoneSheet objects to learn what is still open. The constructor puts a
 * delegate in place of the system's browser that notes each address in handedOn; Dispose removes
 * it along with the simulated browser failure. Tests step a few frames after each action, so that
 * sheets have time to come and go.
 */
using Hexmoor.Game.Tests.Foundation;
using Hexmoor.Platform;
using MIRLAK;

namespace Hexmoor.Game.Tests.Services;

// A page of this machine opens on the phone's own sheet and is answered as shown; any other address, and every address while the
// browser is told to fail, goes on to the system's browser.
public sealed class LocalBrowserTests : FrameworkTest
{
    private readonly List<string> handedOn = [];

    /// <summary>
    /// Answering false keeps the two ways apart: a true can then come only from the sheet.
    /// </summary>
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

        // Starts as null, so that an Open that never answers matches neither expected value.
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
        // Counts presses that reach the game's own back action beneath the sheet.
        var heard = 0;
        BackButtonManager.SetBackAction(() => heard++);
        new LocalBrowser().Open("http://127.0.0.1:5000/web/English/events", _ => { });
        Step(2);

        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step(2);

        Assert.Empty(EngineObject.FindObjectsOfType<PhoneSheet>());
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void SpaceAndEnterPressTheBrowsersClose(Key key)
    {
        new LocalBrowser().Open("http://127.0.0.1:5000/web/English/events", _ => { });
        Step(2);

        // Down and up fall in different frames, as in a real key press.
        Input.Post(InputEvent.KeyDown(key));
        Step(1);
        Input.Post(InputEvent.KeyUp(key));
        Step(2);

        Assert.Empty(EngineObject.FindObjectsOfType<PhoneSheet>());
    }

    /// <summary>A question of one answer takes it at the keys; of several, the keys leave the choice to the player.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void TheKeysPressAQuestionsOnlyAnswer(int offered, int expected)
    {
        var chosen = 0;
        (string Key, Action? Chosen)[] answers = [.. Enumerable.Range(0, offered).Select(_ => ("COMMON_OK", (Action?)(() => chosen++)))];
        PhoneSheet.Ask("COMMON_OK", "", answers);
        Step(2);

        Input.Post(InputEvent.KeyDown(Key.Space));
        Step(1);
        Input.Post(InputEvent.KeyUp(Key.Space));
        Step(2);

        // One answer gives (1, 0), chosen and closed; two give (0, 1), nothing chosen and the
        // sheet still open.
        Assert.Equal((expected, 1 - expected), (chosen, EngineObject.FindObjectsOfType<PhoneSheet>().Length));
    }
}

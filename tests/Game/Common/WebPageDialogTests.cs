using System.Numerics;
using System.Reflection;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK;
using MIRLAK.App;
using MIRLAK.Modal;

namespace Hexmoor.Game.Tests;

// The page of the web dialog lies over the dialog's own area at any drawing resolution, and every way out closes it once.
public sealed class WebPageDialogTests : FrameworkTest
{
    public override void Dispose()
    {
        DisplayResolution.ApplyResolution(1);
        base.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.75f)]
    [InlineData(0.5f)]
    public void ThePageCoversTheDialogsAreaAtEveryResolution(float magnitude)
    {
        DisplayResolution.ApplyResolution(magnitude);
        var dialog = ModalManager.OpenWebView("https://example.invalid/terms")!;
        Step(60);

        var page = (Component)dialog.WebView!;
        var area = Field<RectTransform>(dialog, "transWebviewArea").ScreenRect();
        var shown = ((RectTransform)page.Transform.Find("area")!).ScreenRect();

        // Margins are whole native pixels, so the page may fall short of the area by under a pixel at each edge.
        var slack = 1 / magnitude + 0.01f;
        Assert.InRange(shown.XMin - area.XMin, 0, slack);
        Assert.InRange(shown.YMin - area.YMin, 0, slack);
        Assert.InRange(area.XMax - shown.XMax, 0, slack);
        Assert.InRange(area.YMax - shown.YMax, 0, slack);
    }

    [Theory]
    [InlineData("close button", false)]
    [InlineData("background", true)]
    [InlineData("back key", false)]
    [InlineData("sign-in", false)]
    public void EachWayOutClosesThePageOnceAndHidesItBeforeTheDialogFadesOut(string way, bool bBgClose)
    {
        var dialog = ModalManager.OpenWebView("https://example.invalid/help", bBgClose)!;
        var page = (Component)dialog.WebView!;
        var closes = 0;
        dialog.OnClose = () => closes++;
        Step(60);
        Assert.True(page.Transform.Find("area")!.SceneObject.ActiveSelf);

        switch (way)
        {
            case "close button":
                Press(Field<Button>(dialog, "buttonClose").RectTransform.ScreenRect().Center);
                break;
            case "background":
                Press(new Vector2(4, 4));
                break;
            case "back key":
                Input.Post(InputEvent.KeyDown(Input.BackKey));
                break;
            default:
                dialog.SetClose();
                break;
        }

        // The phone draws the page over everything, so it goes before the dialog's own way out begins.
        Step(2);
        Assert.Equal(1, closes);
        Assert.False(page.Transform.Find("area")!.SceneObject.ActiveSelf);
        Assert.False(dialog == null);
        Step(60);
        Assert.Equal(1, closes);
        Assert.True(dialog == null);
    }

    [Fact]
    public void ABackPressWhileTheDialogOpensIsDroppedAndTheBackKeyStillClosesItOnceOpen()
    {
        var dialog = ModalManager.OpenWebView("https://example.invalid/help")!;
        var page = (Component)dialog.WebView!;
        var closes = 0;
        dialog.OnClose = () => closes++;
        Step();

        // A flow that lets one press through the overlay lets it reach the dialog while its opening clip plays.
        BackButtonManager.LoadIgnore = true;
        BackPress();
        Step(60);
        Assert.False(dialog == null);
        Assert.Equal(0, closes);
        Assert.True(page.Transform.Find("area")!.SceneObject.ActiveSelf);

        BackPress();
        Step(60);
        Assert.Equal(1, closes);
        Assert.True(dialog == null);
    }

    [Fact]
    public void ATapBesideThePageLeavesItOpenUnlessTheCallerAskedOtherwise()
    {
        var dialog = ModalManager.OpenWebView("https://example.invalid/help")!;
        Step(60);
        Press(new Vector2(4, 4));
        Step(60);
        Assert.False(dialog == null);
    }

    private static T Field<T>(ModalWebView dialog, string name) =>
        (T)typeof(WebPageModal).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(dialog)!;

    private static void BackPress()
    {
        Input.Post(InputEvent.KeyDown(Input.BackKey));
        Step();
        Input.Post(InputEvent.KeyUp(Input.BackKey));
    }

    private static void Press(Vector2 point)
    {
        Mouse(InputEventKind.PointerDown, point);
        Mouse(InputEventKind.PointerUp, point);
    }
}

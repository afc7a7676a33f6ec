using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Common;

namespace Hexmoor.Game.Tests.Common;

public sealed class ToastReadingTests : FrameworkTest
{
    static ToastReadingTests()
    {
        Templates.Add("""
        <Template path="Test/ToastSpot" with="Canvas">
          <Node name="ToMap" with="ToastSpot" right="28" bottom="24" size="300,62"/>
        </Template>
        """);
        Templates.Add("""
        <Template path="Test/ToastSpotOfTwo" with="Canvas">
          <Node name="AboveTheWords" with="ToastSpot" ToastSpot.most="2" left="28" bottom="262" size="600,2"/>
        </Template>
        """);
    }

    /// <summary>
    /// A toast stood 2.8 s whatever it said, so that a player who pressed a button and then looked for its answer lost a message of two
    /// lines before reading it. A long message, in either language, stands at full sight for the time it takes to find and read it; a
    /// short one keeps its clip's time.
    /// </summary>
    [Theory]
    [InlineData("Copied.", 2.7f, 3.0f)]
    [InlineData("This event has no map of its own. Every performance you win on the Stage map, from chapter 1 on, counts toward it.", 8.9f, 9.3f)]
    [InlineData("このイベント専用のマップはありません。公演マップの1章以降で公演に勝つと、イベントのポイントが貯まります。", 7.9f, 8.3f)]
    public void AMessageStandsAsLongAsItTakesToRead(string text, float least, float most)
    {
        var view = ToastCommonManager.SetToastCommon(text);
        var start = Time.Unscaled;
        while (!view.isEnd && Time.Unscaled - start < 20)
        {
            Step();
        }

        Assert.InRange(Time.Unscaled - start, least, most);
    }

    [Theory]
    [InlineData(1006, 1306, 860, 1334, 28, 209)] // right of the middle: its right end over the control's
    [InlineData(1006, 1306, 1200, 1334, 28, 39)] // too wide to reach: it keeps the margin from the screen's edge
    [InlineData(28, 228, 400, 1334, 28, -439)] // left of the middle: its left end over the control's
    [InlineData(28, 228, 1400, 1334, 28, 0)] // wider than the screen: in its middle
    public void ABubbleByAControlEndsOverTheControlsEndOnItsSide(float left, float right, float width, float screen, float margin, float shift) =>
        Assert.Equal(shift, ToastSpot.Shift(left, right, width, screen, margin), 3);

    /// <summary>
    /// The answer of a button at the foot of the screen stands just above it, where the eye is after the press; pressed again, the
    /// answer that came after it comes down to that place once the older one has gone, not one place higher for the bar that had stood
    /// under it.
    /// </summary>
    [Fact]
    public void AToastByAControlStandsJustAboveItAndComesBackThereAsTheOlderGoes()
    {
        var screen = Templates.Instantiate("Test/ToastSpot");
        var view = ToastCommonManager.SetToastCommon("No map here.");
        Step(30);
        var first = ColumnTop(view);
        ToastCommonManager.SetToastCommon("This event has no map of its own.");
        Step(30);
        Assert.True(ColumnTop(view) < first - 1, "the newer bar stands above the older one");
        for (var frames = 0; frames < 600 && view.GetComponentsInChildren<ToastCommonBar>().Length > 1; frames++)
        {
            Step();
        }

        Step(2);
        var height = ((RectTransform)view.Transform).Rect.Height;
        Assert.Single(view.GetComponentsInChildren<ToastCommonBar>());
        Assert.InRange(first, height / 2, height - 24 - 62);
        Assert.Equal(first, ColumnTop(view), 1);
        SceneObject.Destroy(screen);
        Step();
    }

    /// <summary>
    /// Rewards that all come at once send the oldest of their toasts away, so that no more stand than the room by their spot holds:
    /// beside a performer's face there is room for two, elsewhere for three.
    /// </summary>
    [Theory]
    [InlineData("Test/ToastSpot", 3)]
    [InlineData("Test/ToastSpotOfTwo", 2)]
    public void ToastsThatComeAtOnceLeaveNoMoreStandingThanTheirSpotHolds(string template, int standing)
    {
        var screen = Templates.Instantiate(template);
        ToastCommon? view = null;
        for (var i = 1; i <= 6; i++)
        {
            view = ToastCommonManager.SetToastCommon($"Received: Crowns ×{i},000");
        }

        Step(90);
        Assert.Equal(standing, view!.GetComponentsInChildren<ToastCommonBar>().Length);
        SceneObject.Destroy(screen);
        for (var frames = 0; frames < 900 && view.GetComponentsInChildren<ToastCommonBar>().Length > 0; frames++)
        {
            Step();
        }
    }

    private static float ColumnTop(ToastCommon view) =>
        -((RectTransform)view.GetComponentInChildren<ToastCommonBar>()!.Transform.Parent!).AnchoredPosition.Y;
}

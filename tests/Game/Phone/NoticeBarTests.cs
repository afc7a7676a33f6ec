/*
 * Checks a row of the notice list: sliding its face sideways, opening it with a tap, and the side
 * panels that the slide uncovers. BarTemplate builds the row for these tests and for those of the
 * whole list. The tests call the pointer handlers of the face directly, in the order press, begin
 * drag, drag, end drag, and step frames where a slide has to finish. A row must be given its
 * notice through Initialize before it is handled.
 */
using System.Numerics;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeBarTests : EngineTest
{
    static NoticeBarTests() => Templates.Add(BarTemplate("Test/NoticeBar"));

    /// <summary>A notice row with its open, delete and face parts, at a path of the caller's choice.</summary>
    internal static string BarTemplate(string path) => $"""
        <Template path="{path}" view="NoticeBar" with="ClipPlayer" own="animation" size="600,104">
          <Shape field="openMenu" name="Open" view="OpenMenu" with="PushButton" own="openImage imageRect" left="0" width="128">
            <Label field="openText textRect"/>
          </Shape>
          <Shape field="deleteMenu" name="Delete" view="DeleteMenu" with="PushButton" own="buttonImage buttonRect" right="0" width="128">
            <Shape field="deleteMark" size="40"/>
          </Shape>
          <Shape field="noticeMenu" name="Face" view="NoticeMenu" with="PushButton NoticeMenuButton" own="btnNotice">
            <Picture field="appIcon" size="72"/>
            <Label field="textAppName"/>
            <Label field="textNoticeTime"/>
            <Label field="textNotice" size="400,60"/>
          </Shape>
        </Template>
        """;

    /// <summary>
    /// The limit is the 128 width of the side panels, and reaching it is enough: -127 slides back
    /// to 0, while -128 stays. A pull to -200 settles at -136. To the right, 127 falls short and
    /// returns. A row that stays open to the left takes no taps.
    /// </summary>
    [Theory]
    [InlineData(-127, 0, true)]
    [InlineData(-128, -128, false)]
    [InlineData(-200, -136, false)]
    [InlineData(127, 0, true)]
    public void ARowLetGoShortOfEitherSideSlidesBackAndOnePastTheLeftStaysArmed(float dragX, float restX, bool takesTaps)
    {
        var bar = Templates.Instantiate<NoticeBar>("Test/NoticeBar");
        bar.Initialize(new ToastInfo(0, 0, SceneId.Max) { message = "Doors open" });
        var face = bar.GetComponentInChildren<NoticeMenuButton>()!;
        // Press point, position and delta describe the whole movement at once, so a single OnDrag
        // call carries the face the full distance.
        var drag = new PointerEvent { PressPosition = Vector2.Zero, Position = new Vector2(dragX, 0), Delta = new Vector2(dragX, 0) };

        face.OnBeginDrag(drag);
        face.OnDrag(drag);
        face.OnEndDrag(drag);
        // The face slides to rest over several frames; 120 of them let it settle before its place
        // is read.
        for (var frame = 0; frame < 120; frame++)
        {
            FrameLoop.Step();
        }

        Assert.Equal(restX, bar.GetComponentInChildren<NoticeMenu>()!.MenuPosition.X, 0.01f);
        Assert.Equal(takesTaps, face.ButtonInteractable);
    }

    /// <summary>
    /// A vertical pull of 80 does not slide the face, but it is still a drag and must not open the
    /// row when the button reports its click.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 80, false)]
    [InlineData(60, 0, false)]
    public void OnlyAPressThatNeverDraggedOpensTheRow(float x, float y, bool opens)
    {
        var bar = Templates.Instantiate<NoticeBar>("Test/NoticeBar");
        bar.Initialize(new ToastInfo(0, 0, SceneId.Max) { message = "Doors open" });
        var opened = false;
        // Replacing the row's action records the tap without changing scene.
        bar.PlaySceneAction = _ => opened = true;
        var face = bar.GetComponentInChildren<NoticeMenuButton>()!;
        var pointer = new PointerEvent { PressPosition = Vector2.Zero, Position = new Vector2(x, y), Delta = new Vector2(x, y) };

        face.OnPointerDown(pointer);
        // A press that never moves gets no drag calls at all, which is what tells the first case
        // from the others.
        if (x != 0 || y != 0)
        {
            face.OnBeginDrag(pointer);
            face.OnDrag(pointer);
        }

        // The button hears the release before the drag ends.
        face.GetComponent<PushButton>()!.OnPointerClick(pointer);
        // The end of the drag comes after the click, so the row must already have refused the tap
        // by then and cannot rely on this call.
        face.OnEndDrag(pointer);

        Assert.Equal(opens, opened);
    }

    /// <summary>
    /// The pull of 200 leaves the row open with its taps off. ResetBarStatus must both slide it
    /// home and turn the taps on again, otherwise the row would look normal but not react.
    /// </summary>
    [Fact]
    public void ARowLeftBaredForDeletionTakesTapsAgainOnceTheListHasReset()
    {
        var bar = Templates.Instantiate<NoticeBar>("Test/NoticeBar");
        bar.Initialize(new ToastInfo(0, 0, SceneId.Max) { message = "Doors open" });
        var face = bar.GetComponentInChildren<NoticeMenuButton>()!;
        var drag = new PointerEvent { PressPosition = Vector2.Zero, Position = new Vector2(-200, 0), Delta = new Vector2(-200, 0) };
        face.OnBeginDrag(drag);
        face.OnDrag(drag);
        face.OnEndDrag(drag);
        Assert.False(face.ButtonInteractable);

        bar.ResetBarStatus();
        for (var frame = 0; frame < 120; frame++)
        {
            FrameLoop.Step();
        }

        Assert.Equal(0, bar.GetComponentInChildren<NoticeMenu>()!.MenuPosition.X, 0.01f);
        Assert.True(face.ButtonInteractable);
    }

    /// <summary>
    /// The vectors are the sine and cosine of the angle from upright: 0.6428 and 0.766 make 40
    /// degrees, which slides, while 0.5 and 0.866 make 30 degrees, which does not. Straight down is
    /// 0 degrees and does not slide either.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0.6428f, 0.766f, true)]
    [InlineData(0.5f, 0.866f, false)]
    [InlineData(0, -1, false)]
    public void OnlyADragLeaningMoreThanThirtyFiveDegreesFromUprightSlidesTheFace(float x, float y, bool sideways) =>
        Assert.Equal(sideways, NoticeMenuButton.IsSideways(Vector2.Zero, new Vector2(x, y) * 100));

    /// <summary>
    /// The share scales both width and opacity: 0.5 gives 128 × 0.5 = 64 wide and 0.9 × 0.5 = 0.45
    /// opaque.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 64)]
    [InlineData(1, 128)]
    [InlineData(0, 0)]
    public void ASidePanelShowsAndGrowsWithTheSlide(float share, float width)
    {
        var bar = Templates.Instantiate<NoticeBar>("Test/NoticeBar");
        var panel = bar.GetComponentInChildren<DeleteMenu>()!;

        panel.Alpha = share;

        Assert.Equal(width, panel.RectTransform.Width, 0.01f);
        Assert.Equal(0.9f * share, panel.GetComponent<Shape>()!.Color.A, 0.01f);
        // The last shape below the panel is the delete mark, which has to fade together with the
        // panel behind it.
        Assert.Equal(0.9f * share, panel.GetComponentsInChildren<Shape>()[^1].Color.A, 0.01f);
    }

    /// <summary>
    /// Days run from 0 for Sunday to 6 for Saturday. An empty key in a case means that an empty
    /// string is expected, so no text is looked up for it.
    /// </summary>
    [Theory]
    [InlineData(0, "NOTICE_DAY_OF_WEEK_SUNDAY")]
    [InlineData(6, "NOTICE_DAY_OF_WEEK_SATURDAY")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void AWeekdayOutsideTheWeekReadsAsNothing(int day, string key) =>
        Assert.Equal(key == "" ? "" : MIRLAK.Localize.LocalizeManager.Get(key), NoticeMenu.GetWeekStr(day));
}

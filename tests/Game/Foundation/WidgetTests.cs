/*
 * Checks the game's UI widgets by building them from short pieces of markup, feeding them pointer
 * input, scroll positions or direct calls, and reading back what they show or report. Show returns
 * the component under test, Mouse and Drag send gestures, and Step lets frames pass, so the frame
 * counts are part of what is asserted. Vertical positions run from 1 at the top of a list to 0 at
 * its bottom, and a drag with a positive y goes up the screen. Where callbacks matter they append
 * to a local list, which checks their order and number together.
 */
using System.Numerics;
using EngineUtil;
using MIRLAK.Shop.UI;
using Rediruv;
using UI;
using WholeInput;

namespace Hexmoor.Game.Tests.Foundation;

public sealed class WidgetTests : FrameworkTest
{
    [Fact]
    public void ALongPressFiresOnce_ThenEveryFrame_AndAOneShotClickOnce()
    {
        var button = Show<ButtonExtention>("""<HitArea with="ButtonExtention"/>""");
        List<string> events = [];
        UIBase.SetButtonOnLongPressListener(button, () => events.Add("long"));
        UIBase.SetButtonOnLongPressingListener(button, () => events.Add("still"));
        UIBase.SetButtonPressEndedListener(button, () => events.Add("ended"));
        UIBase.SetButtonListener(button, () => events.Add("click"), bOneShot: true);

        Mouse(InputEventKind.PointerDown, Middle);
        // Twenty-one held frames reach the long press and leave two more, hence one "long" and two
        // "still". Changing this count changes the expected list.
        Step(21);
        Mouse(InputEventKind.PointerUp, Middle);
        // A drag of no length is a second press and release. It adds another "ended" but no
        // "click", because the one-shot listener was used up by the first release.
        Drag(Vector2.Zero);
        Assert.Equal(["long", "still", "still", "click", "ended", "ended"], events);
    }

    [Fact]
    public void AReleaseWhileNotInteractableEndsThePressWithoutAClick()
    {
        var button = Show<ButtonExtention>("""<HitArea with="ButtonExtention"/>""");
        UIBase.SetButtonOnLongPressListener(button, () => Assert.Fail("No finger is down."));
        UIBase.SetButtonListener(button, () => Assert.Fail("The button was not interactable."));
        Mouse(InputEventKind.PointerDown, Middle);
        // The button is switched off between press and release and back on before the wait, so a
        // press left running by mistake would have 30 frames to reach its long press and fail the
        // test.
        button.Interactable = false;
        Mouse(InputEventKind.PointerUp, Middle);
        button.Interactable = true;
        Step(30);
        Assert.False(button.IsPressing);
    }

    [Theory]
    [InlineData("a<img id=hand>b", "a\u2001b", "hand@1", "")]
    [InlineData("<shake>xy</shake>z", "xyz", "", "0-2")]
    [InlineData("<shake>x<shake>y</shake></shake>", "x<y<", "", "0-3")]
    [InlineData("<b>a</b><shake>b<img", "<b>a</b>b\u2001", "@9", "")]
    public void EmojiTagsAreTakenOutOfTheText(string tagged, string displayed, string pictures, string ranges)
    {
        List<ImageData> images = [];
        List<ShakeData> shakes = [];
        Assert.Equal(displayed, EmojiText.ParseText(tagged, images, shakes));
        Assert.Equal(pictures, string.Join(' ', images.Select(image => $"{image.generalImageId}@{image.textIndex}")));
        Assert.Equal(ranges, string.Join(' ', shakes.Select(shake => $"{shake.startTextIndex}-{shake.endTextIndex}")));
    }

    [Fact]
    public void ACopyOfAnEmojiTextKeepsItsPictures()
    {
        var label = Show<EmojiText>("""<EmojiText text="Tap &lt;img id=hand&gt;"/>""");
        Assert.Equal("hand", Assert.Single(label.ImageDatas).generalImageId);
        Assert.Single(label.InlinePictures);
    }

    [Fact]
    public void ALongListReusesAFewRows()
    {
        var list = Show<ScrollView>("""<ScrollList auto="false" size="300,400"/>""");
        list.Content!.Height = 100_000;
        using var pool = new ObjectPool<Transform>(new SceneObject("Row"));
        // Using declarations are disposed in reverse order, so the controller goes before the pool
        // that its rows come from.
        using var lazy = new LazyScrollController(list, 0, 0, bReuseItem: true);
        lazy.SetItem([.. Enumerable.Range(0, 1000).Select(index => new LazyScrollItem
        {
            pos = new Vector3(0, -100 * index, 0),
            size = new Vector2(300, 100),
            onEnter = _ => pool.Get(list.Content),
            onExit = row => pool.Return((Transform?)row),
        })]);

        // The jumps go from the top to the middle, back up a little and then to the bottom, so
        // rows must be handed back and taken again across distances far larger than the view.
        foreach (var position in new[] { 1, 0.5f, 0.7f, 0 })
        {
            list.VerticalNormalizedPosition = position;
            Step();
        }

        // The view is 400 high and a row 100, so about five rows are in reach at a time. The upper
        // bound fails if rows from earlier positions are not reused, as four separate stops would
        // then need about twenty.
        Assert.InRange(pool.All.Count, 5, 12);
        Assert.True(lazy.Items![^1].bIn && !lazy.Items[0].bIn);
    }

    /// <summary>A grid's short first row is aligned as a block: centred by default, or at the left padding when asked.</summary>
    [Theory]
    [InlineData("top", 145)]
    [InlineData("top-left", 14)]
    public void AScrollingGridsShortRowStandsWhereItsAlignmentSays(string align, float left)
    {
        // Two cells of 100 and a gap of 10 make a block 210 wide, and (500 - 210) / 2 = 145 is the
        // centred left edge. With "top-left" the block starts at the horizontal padding of 14.
        var grid = Show<ScrollView>($"""
            <ScrollGrid size="500,400" cell="100" gap="10" padding="14,10" align="{align}"><Node name="First" size="100"/><Node size="100"/></ScrollGrid>
            """);
        // Screen rectangles are in pixels, so the distance is scaled by 500 / area.Width to bring
        // it back to the units of the markup before it is compared.
        var (area, first) = (grid.RectTransform.ScreenRect(), grid.Content!.Find("First")!.RectTransform.ScreenRect());
        Assert.Equal(left, (first.X - area.X) * 500 / area.Width, 0.5);
    }

    [Fact]
    public void AScrollBarHidesAtRest_AndReturnsOnALargeMove()
    {
        var list = Show<ScrollView>("""<ScrollList with="ScrollBarAutoHide" size="300,400"><Node height="4000"/></ScrollList>""");
        // Each call goes on from the position and the fade that the one before it left, so the
        // order of the calls is part of the test.
        float AlphaAfter(float position, int frames)
        {
            list.VerticalNormalizedPosition = position;
            Step(frames);
            return list.VerticalScrollBar!.TargetGraphic!.Tint.A;
        }

        // The bar shows at first and is gone after 30 more frames without movement. The content
        // overhangs the view by 3600, so going from 1 to 0.95 moves 180 and leaves the bar hidden,
        // while going on to 0.5 moves 1620 and brings it back.
        Assert.Equal([1, 0, 0, 1], new[] { AlphaAfter(1, 10), AlphaAfter(1, 30), AlphaAfter(0.95f, 10), AlphaAfter(0.5f, 10) });
    }

    [Fact]
    public void ALazyListEntersAnEntryOnce_WhenItIsNotToBeReused()
    {
        var list = Show<ScrollView>("""<ScrollList auto="false" size="300,400"/>""");
        list.Content!.Height = 2000;
        List<string> seen = [];
        var lazy = new LazyScrollController(list, 0, 0, bReuseItem: false);
        lazy.SetItem([.. Enumerable.Range(0, 20).Select(index => new LazyScrollItem
        {
            pos = new Vector3(0, -100 * index, 0),
            size = new Vector2(300, 100),
            onEnter = _ => { seen.Add($"+{index}"); return list; },
            onExit = _ => seen.Add($"-{index}"),
        })]);

        lazy.OnScrollValueChanged(Vector2.Zero);
        // The view covers 0 to 400, and entry 4, which starts exactly at 400, is still taken in:
        // touching the edge counts as inside.
        Assert.Equal(["+0", "+1", "+2", "+3", "+4"], seen);
        // Without reuse an entry leaves Items once it has entered, so 20 - 5 = 15 remain, and none
        // of them can enter twice.
        Assert.Equal(15, lazy.Items!.Count);
        list.VerticalNormalizedPosition = 0;
        Step();
        // At the bottom the view covers 1600 to 2000, and entry 15 touches its upper edge. No "-"
        // appears for the first five although they are now out of view, since an entry that has
        // left Items gets no onExit.
        Assert.Equal(["+0", "+1", "+2", "+3", "+4", "+15", "+16", "+17", "+18", "+19"], seen);
        Assert.Equal(10, lazy.Items.Count);
        lazy.Dispose();
    }

    /// <summary>Sideways an entry counts back from its position: one whose width reaches left of the band is out, which the padding makes up for.</summary>
    [Theory]
    [InlineData(0, 0, "1 2 3")]
    [InlineData(300, 0, "1 2 3 4 5 6")]
    [InlineData(300, 100, "1 2 3 4 5 6 7")]
    [InlineData(0, -100, "1 2")]
    public void ASidewaysLazyListTakesTheEntriesWithinItsBand(float paddingTop, float paddingBottom, string inside)
    {
        var list = Show<ScrollView>("""<ScrollList auto="false" size="300,400" horizontal="true" vertical="false"/>""");
        list.Content!.Width = 1300;
        var lazy = new LazyScrollController(list, paddingTop, paddingBottom, bReuseItem: true);
        // The controller is switched to sideways before it is given its entries, and the pass is
        // later run through the horizontal handler.
        lazy.ChangeHorizonal();
        lazy.SetItem([.. Enumerable.Range(0, 13).Select(index => new LazyScrollItem { pos = new Vector3(100 * index, 0, 0), size = new Vector2(100, 400) })]);
        // Content of 1300 in a view of 300 leaves 1000 to scroll, so 0.3 is an offset of 300. A
        // paddingTop of 300 then stretches the band back to 0, giving 0 to 600 and entries 1 to 6;
        // a paddingBottom of 100 stretches it to 700 and adds entry 7. A negative padding shrinks
        // it: -100 at offset 0 leaves 0 to 200, entries 1 and 2.
        list.HorizontalNormalizedPosition = paddingTop > 0 ? 0.3f : 0;
        lazy.OnScrollValueChangedHorizonal(Vector2.Zero);

        Assert.Equal(inside, string.Join(' ', lazy.Items!.Select((item, index) => item.bIn ? $"{index}" : null).OfType<string>()));
        lazy.Dispose();
    }

    [Fact]
    public void APoolGivesBackTheCopyReturnedLast_AndPassesOverDestroyedOnes()
    {
        var parent = new SceneObject("Rows").Transform;
        using var pool = new ObjectPool<Transform>(new SceneObject("Row"));
        var (first, second) = (pool.Get(parent), pool.Get(parent));
        pool.Return(first);
        pool.Return(second);
        Assert.False(second.SceneObject.ActiveSelf);

        // Get without a parent leaves the copy under the one it had, and the count of 2 below
        // shows that no third copy was made.
        var again = pool.Get();
        Assert.Same(second, again);
        Assert.True(again.SceneObject.ActiveSelf && again.Parent == parent && again.Name == "Row");
        Assert.Equal(2, pool.All.Count);

        // The first copy is still lying in the pool when it is destroyed, and is then returned
        // once more, so both Return and Clear have to cope with a dead object.
        EngineObject.DestroyImmediate(first.SceneObject);
        pool.Return(first);
        pool.Clear();
        Step();
        // The variable still holds its reference; comparing it with null is true because the
        // engine's equality treats a destroyed object as null.
        Assert.True(again == null && pool.All.Count == 0);
    }

    [Theory]
    [InlineData(1000, -300, 1, 0.58333f)]
    [InlineData(1000, -300, 0.5f, 0.83333f)]
    [InlineData(1000, -300, 0, 1)]
    [InlineData(1000, -900, 1, 0)]
    [InlineData(400, -300, 1, 0)]
    public void ScrollingToAChildPutsItWhereTheAlignmentSays_WithinTheList(float content, float y, float align, float position)
    {
        // Content of 1000 in a view of 400 leaves 600 to scroll. The child is centred at 300 and
        // 100 high: align 1 puts its top edge at the top of the view, an offset of 250 and a
        // position of 1 - 250/600 = 0.58333. Align 0.5 gives an offset of 300 - 200 = 100, so
        // 0.83333, and align 0 would need -50, which is clamped to 0 and so to position 1.
        var list = Show<ScrollView>("""<ScrollList auto="false" size="300,400"/>""");
        list.Content!.Height = content;
        var child = new SceneObject("Child", list.Content);
        child.AddComponent<RectTransform>().Height = 100;
        child.Transform.LocalPosition = new Vector3(0, y, 0);
        var before = list.VerticalNormalizedPosition;

        Assert.Equal(position, list.ScrollToCore(child, align), 4);
        // Content as high as the view has nothing to scroll: ScrollToCore then returns 0 but must
        // leave the list's own position as it was.
        Assert.Equal(content > 400 ? position : before, list.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void EasingToTheTopEndsAtItsFourteenthStep()
    {
        var list = Show<ScrollView>("""<ScrollList size="300,400"><Node height="4000"/></ScrollList>""");
        list.VerticalNormalizedPosition = 0;
        var ease = list.MoveVertical(1);
        List<float> steps = [];
        // The enumerator is advanced by hand, one step for each MoveNext, so the result does not
        // depend on frame time.
        while (ease.MoveNext())
        {
            steps.Add(list.VerticalNormalizedPosition);
        }

        // Each step covers 40% of the distance left, so after 13 steps 1 - 0.6^13 = 0.99869 is
        // reached. The fourteenth MoveNext returns false and sets the position to exactly 1, which
        // is why the last assertion needs no tolerance.
        Assert.Equal(13, steps.Count);
        Assert.Equal((0.4f, 0.99869f), (steps[0], steps[^1]), (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4);
        Assert.Equal(1f, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void ADragOverAShownBarKeepsItsLook_AndOverAHiddenOneBringsItBack()
    {
        var list = Show<ScrollView>("""<ScrollList with="ScrollBarAutoHide" size="300,400"><Node height="4000"/></ScrollList>""");
        var handle = list.VerticalScrollBar!.TargetGraphic!;
        // Half transparency marks the bar as shown but recognisable: if the drag restarted its
        // appearance, the tint would no longer be 0.5.
        handle.FadeAlpha(0.5f, 0);

        Drag(new Vector2(0, 40));
        Assert.Equal(0.5f, handle.Tint.A);
        Step(90);
        Assert.Equal(0f, handle.Tint.A);
        Drag(new Vector2(0, -40));
        Assert.Equal(1f, handle.Tint.A);
    }

    [Theory]
    [InlineData(-300, 40, true)]
    [InlineData(-40, 300, false)]
    public void ANestedListKeepsSidewaysDragsOnly(float x, float y, bool inner)
    {
        var row = Show<ChildScrollRect>("""
            <ScrollList name="Outer" size="600,400">
              <ScrollRow with="ChildScrollRect" parentScrollRect="@Outer" height="2000"><Node size="3000,100"/></ScrollRow>
            </ScrollList>
            """);
        Drag(new Vector2(x, y));

        var outer = row.Transform.Parent!.GetComponentInParent<ScrollView>()!;
        // The pair requires that just one of the two lists moved: a mostly sideways drag must
        // leave the outer list at its top, and a mostly vertical one must leave the row at its
        // start.
        Assert.Equal((inner, !inner), (row.HorizontalNormalizedPosition > 0, outer.VerticalNormalizedPosition < 1));
        Assert.False(row.IsDragging || outer.IsDragging);
    }

    [Theory]
    [InlineData(-700, 1)]
    [InlineData(700, 2)]
    [InlineData(-2900, 0)]
    public void ACarouselSnapsToAPage_AndNeverEnds(float pixels, int centred)
    {
        var carousel = Show<InfiniteScroll>("""
            <ScrollView with="HitArea CenterOnChild" size="400,200" horizontal="true" vertical="false" content="@Content">
              <Node name="Banner" with="ScrollItem" active="false" left="0" size="400,200"/>
              <GridLayout name="Content" with="InfiniteScroll" itemPrototype="@Banner" left="0" size="400,200" cellSize="400,200"/>
            </ScrollView>
            """);
        // The count is set before the pages are added. With three pages the carousel wraps:
        // dragging right from page 0 arrives at page 2, and the long drag left runs past page 2
        // and comes round to page 0.
        carousel.ItemCount = 3;
        SceneObject[] banners = [.. Enumerable.Range(0, 3).Select(carousel.AddItem)];
        // No page has the index -1, so a carousel that never announces a page fails the check.
        var announced = -1;
        carousel.GetComponentInParent<CenterOnChild>()!.OnCenterIndex = index => announced = index;
        Drag(new Vector2(pixels, 0));
        // The snap takes time after the release, so both the announced index and the banner's
        // place are read only once it has settled.
        Step(60);

        Assert.Equal(centred, announced);
        Assert.Equal(Middle.X, banners[centred].RectTransform.ScreenRect().Center.X, 0.5);
    }

    /// <summary>
    /// The longer axis decides the direction, and in the tie of -300, -300 the vertical one wins. A
    /// drag of 100 is too short for a swipe and counts as a tap.
    /// </summary>
    [Theory]
    [InlineData(400, 100, "eRight")]
    [InlineData(-300, -300, "eDown")]
    [InlineData(100, 0, "tap")]
    public void ADragIsOneSwipeOrElseATap(float x, float y, string expected)
    {
        var swipe = Show<SwipeEvent>("""<HitArea with="DragRelay" view="SwipeEvent" own="m_eventTrigger"/>""");
        List<string> events = [];
        swipe.OnMoveEvent = direction => events.Add(direction.ToString());
        swipe.OnClickEvent = _ => events.Add("tap");
        Drag(new Vector2(x, y));
        Assert.Equal([expected], events);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void PullingAListDownClosesItsWindowOnlyFromTheTop(float position, bool closes)
    {
        var swipe = Show<SwipeEvent>("""
            <HitArea name="Window" with="DragRelay" view="SwipeEvent" own="m_eventTrigger">
              <ScrollList with="SwipeCloseScrollRect" m_targets="@Window"><Node height="4000"/></ScrollList>
            </HitArea>
            """);
        var closed = false;
        swipe.OnMoveEvent = direction => closed = direction == SwipeEvent.EMoveDirection.eDown;
        swipe.GetComponentInChildren<ScrollView>()!.VerticalNormalizedPosition = position;
        // The drag starts on the inner list, which passes it on to the window only when the list
        // stands at its top. From the bottom the same drag scrolls the list, and the window must
        // hear no downward swipe.
        Drag(new Vector2(0, -400));
        Assert.Equal(closes, closed);
    }

    [Fact]
    public void ADisabledTextButtonLetsPressesThrough()
    {
        var button = Show<TextButton>("""<Button view="TextButton" labelField="text" disabledField="goDisableFilter" seId="Invalid"/>""");
        var clicks = 0;
        button.Init("Ring", () => clicks++);
        // Init is called once, so the click counted after enabling also shows that the listener
        // survives being disabled.
        button.IsEnable = false;
        Drag(Vector2.Zero);
        Assert.Equal(0, clicks);
        button.IsEnable = true;
        Drag(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheShakeKeyIsAShake_AndRestIsNone()
    {
        var gyro = new GyroScopeSystem();
        // Any stops at the first shake, so a true result may use fewer frames than allowed, while
        // a false one has run them all. UpdateAcc has to follow each Step, as IsShake judges the
        // values it took in.
        bool ShakesWithin(int frames) => Enumerable.Range(0, frames).Any(_ =>
        {
            Step();
            gyro.UpdateAcc();
            return gyro.IsShake();
        });

        Assert.False(ShakesWithin(60));
        Input.Post(InputEvent.KeyDown(Input.ShakeKey));
        Assert.True(ShakesWithin(12));
    }

    /// <summary>A mouse has no accelerometer: swung to and fro with its button held, it shakes; a drag, a slow or a small wiggle does not.</summary>
    [Theory]
    [InlineData(60, 1, 8, true)]
    [InlineData(0, 1, 8, true)]
    [InlineData(60, 30, 8, false)]
    [InlineData(12, 1, 8, false)]
    [InlineData(60, 1, 0, false)]
    public void AMouseSwungToAndFroIsAShake(int reach, int framesASwing, int swings, bool shakes)
    {
        var gyro = new GyroScopeSystem();
        var shaken = false;
        // The result is gathered over all frames, because a shake may be reported in one frame and
        // be gone in the next.
        void Frame()
        {
            Step();
            gyro.UpdateAcc();
            shaken |= gyro.IsShake();
        }

        // A reach of 0 stands for a vertical swing of 60, so the second row tests the other axis
        // and not a mouse at rest.
        var (x, y) = reach == 0 ? (0f, 60f) : ((float)reach, 0f);
        Input.Post(InputEvent.PointerDown(Middle));
        Frame();
        // The loop runs once more than swings, and the extra round returns to the middle. A reach
        // of 60 thus gives turns of 120 from side to side.
        for (var swing = 0; swing <= swings; swing++)
        {
            // The last of the moves drags on one way, as a drag does.
            var to = swing == swings && swings > 0 ? Middle : Middle + new Vector2(x, y) * (swing % 2 == 0 ? 1 : -1);
            // The same point is posted in each frame of a swing, so the pointer jumps in the first
            // frame and rests in the others; 30 frames make the swings slow without making them
            // shorter.
            for (var i = 1; i <= framesASwing; i++)
            {
                Input.Post(InputEvent.PointerMove(to));
                Frame();
            }
        }

        if (swings == 0)
        {
            // The plain drag moves 20 further in each frame, up to 400 from the middle: far and
            // quick, but without the repeated turns that make a shake.
            for (var i = 1; i <= 20; i++)
            {
                Input.Post(InputEvent.PointerMove(Middle + new Vector2(20 * i, 0)));
                Frame();
            }
        }

        Input.Post(InputEvent.PointerUp(Middle));
        // Frames after the release are watched too, so a shake reported late is still counted.
        for (var i = 0; i < 20; i++)
        {
            Frame();
        }

        Assert.Equal(shakes, shaken);
    }
}

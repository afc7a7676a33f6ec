/*
 * Tests two paged scrolls: `PageScroll`, turned by drags and the wheel, and `AppScrollRect`, moved
 * by calls and holding icon grids. Each is built from a small layout with its pages side by side,
 * so later pages lie further left in content coordinates. Drags go straight to the handlers with
 * the content already put in place, while wheel events pass through the input queue. Moves are
 * animated, so frames are stepped before a resting position is read.
 */
using System.Numerics;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.EventList;

namespace Hexmoor.Game.Tests.Phone;

public sealed class PageScrollTests : FrameworkTest
{
    /// <summary>
    /// Width of the view and of one page alike: page 2 rests at -1500.
    /// </summary>
    private const float Width = 750;

    // A drag lights the page under the content's place, halves going to the even page; a quick release of at least half a unit turns
    // one page more, leftward (or none) to the next, within the pages there are.
    [Theory]
    [InlineData(0, -0.4f, 0f, 0)]
    [InlineData(0, -0.5f, 0f, 0)]
    [InlineData(0, -1.5f, 0f, 2)]
    [InlineData(1, 0f, -0.7f, 2)]
    [InlineData(0, -0.2f, -0.7f, 1)]
    [InlineData(0, 0f, 0.7f, 0)]
    [InlineData(1, 0f, 0.7f, 0)]
    [InlineData(2, 0f, -0.7f, 2)]
    [InlineData(1, 0f, -0.4f, 1)]
    public void A_drag_turns_to_the_nearest_page_and_a_flick_one_further(int from, float pages, float lastMove, int expected)
    {
        var scroll = ShowScroll();
        Turn(scroll, from);

        // `pages` counts from the starting page. From page 0, -1.5 puts the content at -1125,
        // midway between pages 1 and 2, and the even one, 2, wins; -0.5 likewise falls to 0.
        DragTo(scroll, (pages - from) * Width, lastMove);

        // The page is decided as soon as the drag ends; the frames after it only let the content
        // slide there.
        Assert.Equal(expected, scroll.PageIndex);
        Step(120);
        Assert.Equal(-Width * expected, scroll.Content!.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void A_flick_over_a_list_without_pages_leaves_it_where_it_is()
    {
        var scroll = ShowScroll();
        scroll.PageMax = 0;

        DragTo(scroll, 0, -0.7f);
        Step(30);

        Assert.Equal((0, 0f), (scroll.PageIndex, scroll.Content!.AnchoredPosition.X));
    }

    [Fact]
    public void Putting_the_content_back_at_the_start_keeps_the_page_and_the_content_stays_there()
    {
        var scroll = ShowScroll();
        Turn(scroll, 2);

        scroll.ResetScrollPos();
        // The frames give the scroll time to pull the content back to page 2, which it must not
        // do.
        Step(30);

        Assert.Equal((2, 0f), (scroll.PageIndex, scroll.Content!.AnchoredPosition.X));
    }

    [Fact]
    public void The_icon_pages_come_back_on_the_page_last_shown_even_after_a_build_with_fewer()
    {
        // The page last shown is kept statically, so it is cleared before and after, to keep this
        // test and others apart.
        AppScrollRect.ResetValue();
        var (scroll, grids) = ShowPager(3);
        scroll.Move(2);
        Step(120);
        Assert.True(scroll.IsPageMoveFinished);
        Assert.Equal([false, false, true], grids.Select(grid => grid.SceneObject.ActiveSelf));

        // A build with one grid can show only page 0, but it must not overwrite the remembered
        // page 2, which the full build then returns to.
        Run(scroll.Init(grids[..1]));
        Assert.Equal(0, scroll.CurrentPageIndex);

        Run(scroll.Init(grids));
        Assert.Equal(2, scroll.CurrentPageIndex);
        Assert.Equal([false, false, true], grids.Select(grid => grid.SceneObject.ActiveSelf));
        AppScrollRect.ResetValue();
    }

    [Fact]
    public void Icon_pages_without_grids_leave_the_content_where_it_is()
    {
        var (scroll, _) = ShowPager(0);
        scroll.Content!.AnchoredPosition = new Vector2(50, 0);

        scroll.Move(1);
        Step(30);

        // The index still follows the call to 1; only the content stays, as there is no page to
        // move to.
        Assert.Equal((1, 50f), (scroll.CurrentPageIndex, scroll.Content.AnchoredPosition.X));
    }

    // The wheel over the pages, in gestures half a second apart, each of so many events that far apart: a mouse's notches turn a page
    // each, however quickly they come; a touchpad's swipe, a stream of small deltas, turns one page however far it goes.
    [Theory]
    [InlineData(1f, 1, 2, 0.05, 2)]
    [InlineData(0.15f, 1, 30, 0.016, 1)]
    [InlineData(0.15f, 2, 30, 0.016, 2)]
    [InlineData(0.15f, 1, 5, 0.016, 0)]
    public void The_wheel_turns_a_page_a_notch_and_a_touchpads_swipe_one_page(float delta, int gestures, int events, double apart, int expected)
    {
        var scroll = ShowScroll();
        // The pointer has to be over the scroll before the wheel turns, as the wheel acts on what
        // lies under it.
        Input.Post(InputEvent.PointerMove(Middle));
        Step();

        var at = Input.EventClock();
        for (var i = 0; i < gestures * events; i++)
        {
            // The first event of each gesture comes half a second after the last one, the others
            // `apart`. With 2 gestures of 30 events the pauses fall at 0 and 30. The times are set
            // on the events, so the length of a frame does not matter.
            at += i % events == 0 ? 0.5 : apart;
            Input.Post(InputEvent.Wheel(new Vector2(0, -delta)) with { At = at });
            Step();
        }

        // Thirty deltas of 0.15 add up to 4.5 and still turn one page, five add up to 0.75 and
        // turn none, and two notches of 1 turn two.
        Assert.Equal(expected, scroll.PageIndex);
    }

    private static PageScroll ShowScroll()
    {
        var scroll = Show<PageScroll>($"""
            <PageScroll name="Scroll" with="HitArea RectMask" size="{Width},360" viewport="@." content="@Pages" vertical="false" horizontal="true">
              <Node name="Pages" left="0" size="{Width * 3},360"/>
            </PageScroll>
            """);
        scroll.PageMax = 3;
        return scroll;
    }

    private static void Turn(PageScroll scroll, int page)
    {
        // A last move of 0 keeps this from counting as a flick, so the scroll lands on exactly the
        // page asked for.
        DragTo(scroll, -page * Width, 0);
        Step(120);
        Assert.Equal(page, scroll.PageIndex);
    }

    // The content is where the finger has taken it when the drag is reported, and the last move is the one given.
    private static void DragTo(PageScroll scroll, float x, float lastMove)
    {
        scroll.Content!.AnchoredPosition = new Vector2(x, 0);
        scroll.OnBeginDrag(new PointerEvent { Position = Middle });
        scroll.OnDrag(new PointerEvent { Position = Middle });
        scroll.OnEndDrag(new PointerEvent { Position = Middle, Delta = new Vector2(lastMove, 0) });
    }

    private static (AppScrollRect Scroll, List<AppGridUI> Grids) ShowPager(int pages)
    {
        // The inner quotes put a literal `{i}` into the layout, where the repeat fills in its own
        // index: three grids stand at 0, 700 and 1400.
        var scroll = Show<AppScrollRect>($"""
            <AppScrollRect name="Pager" with="RectMask" size="600,360" viewport="@." content="@Pages" vertical="false" horizontal="true">
              <Node name="Pages" left="0" size="2100,360">
                <Node repeat="{pages}" name="Grid{"{i}"}" view="AppGridUI" x="{"{i*700}"}" size="600,360"/>
              </Node>
            </AppScrollRect>
            """);
        var grids = scroll.GetComponentsInChildren<AppGridUI>(includeInactive: true).ToList();
        Run(scroll.Init(grids));
        return (scroll, grids);
    }

    /// <summary>
    /// Drives a routine to its end from the test itself. A yielded enumerator is pushed and
    /// finished before its caller goes on; any other yield costs one frame.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var stack = new Stack<IEnumerator>([routine]);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
            }
            else if (stack.Peek().Current is IEnumerator inner)
            {
                stack.Push(inner);
            }
            else
            {
                Step();
            }
        }
    }
}

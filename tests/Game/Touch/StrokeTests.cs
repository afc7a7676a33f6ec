/*
 * Drives a Stroke by hand: each test begins one at a point, feeds it later points through Follow,
 * and reads either Follow's answer, which is true when a rub completes, or EndsAsTap for the
 * lifted finger. The points carry their own times, so the tests need no clock and no waiting. The
 * distances come from a SwipeInfo, given outright in the first test and left at its defaults in
 * the others.
 */
using System.Numerics;
using MIRLAK.SceneTouch;
using static MIRLAK.SceneTouch.TouchManager;

namespace Hexmoor.Game.Tests.Touch;

public sealed class StrokeTests : EngineTest
{
    private readonly SceneObject head;
    private readonly SceneObject figure;

    public StrokeTests() => (head, figure) = (new SceneObject("Zone_Top"), new SceneObject("TouchCharacter"));

    /// <summary>
    /// Y stays 0, so the difference in x is the whole distance between two points; unless told
    /// otherwise, a point lies on the head zone.
    /// </summary>
    private Stroke.Point At(float x, double time = 0, SceneObject? zone = null, CharaPartType part = CharaPartType.HEAD) =>
        new(new Vector2(x, 0), zone ?? head, part, time);

    // Away and back along one line: the furthest point, then where the finger comes back to.
    [Theory]
    [InlineData(90f, 0.65f, 100f, 50f, true)]
    [InlineData(90f, 0.65f, 100f, 60f, false)]
    [InlineData(90f, 0.65f, 85f, 10f, false)]
    [InlineData(60f, 0.5f, 70f, 25f, true)]
    [InlineData(60f, 0.5f, 70f, 35f, false)]
    public void A_rub_must_go_far_enough_and_come_back_near_enough_by_the_scene_s_distances(
        float away, float backRatio, float furthest, float back, bool rubs)
    {
        // The way back is measured as a share of the away distance: 90 × 0.65 = 58.5, so 50 rubs
        // and 60 does not, and 60 × 0.5 = 30 parts 25 from 35. In the third row 85 never reaches
        // 90, so coming back to 10 counts for nothing.
        var stroke = new Stroke(At(0), new Stroke.SwipeInfo(away, backRatio));

        Assert.False(stroke.Follow(At(furthest, 0.1), canSwipe: true));
        Assert.Equal(rubs, stroke.Follow(At(back, 0.2), canSwipe: true));
    }

    // A hand that rubs to and fro, in small steps: slowly for seconds with the button held, or in one quick swing.
    [Theory]
    [InlineData(120f, 3f, 0.03)] // 2.4 s each way, about a hundred pixels a second
    [InlineData(100f, 2f, 0.04)] // 2 s each way, just past the reach
    [InlineData(110f, 55f, 0.016)] // the quick rub, in a few frames
    public void A_rub_counts_however_slowly_the_hand_goes_once_it_has_been_far_enough_and_back(float reach, float step, double secondsEachStep)
    {
        var stroke = new Stroke(At(0), new Stroke.SwipeInfo());
        var (x, time) = (0f, 0.0);
        // Math.Min lands the last step exactly on the reach, and no point of the outward way may
        // count as a rub.
        while (x < reach)
        {
            (x, time) = (Math.Min(reach, x + step), time + secondsEachStep);
            Assert.False(stroke.Follow(At(x, time), canSwipe: true));
        }

        var rubbed = false;
        while (x > 0 && !rubbed)
        {
            (x, time) = (Math.Max(0, x - step), time + secondsEachStep);
            rubbed = stroke.Follow(At(x, time), canSwipe: true);
        }

        Assert.True(rubbed);
        // With these steps the first points within 58.5 are 57, 58 and 55.
        Assert.InRange(x, 0, 58.5f);
    }

    [Fact]
    public void The_default_distances_are_ninety_pixels_out_and_back_within_sixty_five_percent()
    {
        var swipe = new Stroke.SwipeInfo();

        Assert.Equal(90, swipe.awaySwipedRange);
        Assert.Equal(58.5f, swipe.swipeBackEnableRange, 0.001f);
    }

    [Theory]
    [InlineData(60f, 0.3, true)]
    [InlineData(95f, 0.3, false)]
    [InlineData(5f, 0.7, false)]
    public void A_tap_is_a_short_quick_press_that_ends_on_the_object_it_began_on(float path, double liftedAt, bool taps)
    {
        var stroke = new Stroke(At(0), new Stroke.SwipeInfo());

        // The finger goes out by half the path and returns to its start, so 95 is refused for the
        // travel on the way, not for where it ends; 5 is refused for its 0.7 seconds.
        stroke.Follow(At(path / 2, liftedAt / 2), canSwipe: true);
        stroke.Follow(At(0, liftedAt), canSwipe: true);

        Assert.Equal(taps, stroke.EndsAsTap(At(0, liftedAt)));
        // A second object of the same name is still another object, so even a good tap fails on
        // it.
        Assert.False(stroke.EndsAsTap(At(0, liftedAt, new SceneObject("Zone_Top"))));
    }

    [Fact]
    public void A_tap_on_the_figure_outside_every_zone_is_a_tap_on_no_part_and_rubs_only_once_it_enters_a_zone()
    {
        var tap = new Stroke(At(0, zone: figure, part: CharaPartType.NONE), new Stroke.SwipeInfo());
        Assert.True(tap.EndsAsTap(At(0, 0.1, figure, CharaPartType.NONE)));
        Assert.Equal(CharaPartType.NONE, tap.Part);

        var rub = new Stroke(At(0, zone: figure, part: CharaPartType.NONE), new Stroke.SwipeInfo());
        // Out to 100 and back to 0 would be a rub on a zone, but on no part it is none.
        Assert.False(rub.Follow(At(100, 0.1, figure, CharaPartType.NONE), canSwipe: true));
        Assert.False(rub.Follow(At(0, 0.2, figure, CharaPartType.NONE), canSwipe: true));
        // The distances count from where the finger entered the zone: from 200, the point 300 is
        // 100 away and 220 is 20 away, which makes a rub. Measured from 0, 220 would be too far
        // back.
        Assert.False(rub.Follow(At(200, 0.3), canSwipe: true));
        Assert.Equal(CharaPartType.HEAD, rub.Part);
        Assert.False(rub.Follow(At(300, 0.4), canSwipe: true));
        Assert.True(rub.Follow(At(220, 0.5), canSwipe: true));
    }
}

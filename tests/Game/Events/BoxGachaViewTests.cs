/*
 * Checks the numbers and button states that the raffle screens show. The first tests pass plain
 * values to static functions. The skip and progress tests need master data: Install puts a raffle
 * into the shared ResponseCache, and Drawn then builds the player's record from that same raffle,
 * so Install has to come first.
 */
using System.Numerics;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneBoxGacha;
using MIRLAK.SceneBoxGacha.Modal.Result;
using MIRLAK.SceneQuest.UI.Event.BoxGacha;
using MIRLAK.SceneRerareVeruv;
using static MIRLAK.SceneBoxGacha.BoxGachaRoot;

namespace Hexmoor.Game.Tests.Events;

public sealed class BoxGachaViewTests : IDisposable
{
    private const int Gacha = 1;
    /// <summary>
    /// This is noon on 10 June at +09:00, the offset used by the end date below.
    /// </summary>
    private static readonly DateTime Now = new(2026, 6, 10, 3, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The cache is static and this class has no engine base to reset it, so it clears the master
    /// data itself.
    /// </summary>
    public void Dispose() => ResponseCache.MetaGetData = null;

    /// <summary>
    /// The multi-draw is the least of the draws the points buy, the prizes left and ten: 250 / 100
    /// gives 2, and 5000 / 100 gives 50, cut to 10. When that is below two, the button shows 10 but
    /// is disabled. A cost of 0 leaves the single draw on and the multi-draw off.
    /// </summary>
    [Theory]
    [InlineData(100, 250, 7, true, 2, true)]
    [InlineData(100, 250, 1, true, 10, false)]
    [InlineData(100, 50, 40, false, 10, false)]
    [InlineData(100, 5000, 40, true, 10, true)]
    [InlineData(0, 5000, 40, true, 10, false)]
    public void TheMultiDrawTakesWhatTheBoxThePointsAndTenAllow(int cost, int point, int left, bool single, int multi, bool multiEnabled) =>
        Assert.Equal((single, multi, multiEnabled), BoxGachaRoot.Draws(cost, point, left));

    /// <summary>
    /// Here a multi-draw below two is given as 0, not as a disabled 10: 150 / 100 buys one draw.
    /// With 1000 points ten could be bought, but the 9 prizes left decide.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 9, true, 0)]
    [InlineData(100, 1000, 9, true, 9)]
    [InlineData(100, 50, 9, false, 0)]
    public void TheResultOffersAMultiDrawOnlyOfTwoOrMore(int cost, int point, int left, bool single, int multi) =>
        Assert.Equal((single, multi), ModalResult.Again(cost, point, left));

    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 5)]
    [InlineData(7, 7)]
    [InlineData(12, 10)]
    public void PrizesTakeThePlacesOfTheirNumber(int count, int set) => Assert.Equal(set, ModalResult.PositionSetOf(count));

    /// <summary>
    /// A lone tab takes the first tag. Among three, tab 1 takes "c", one place past its own index.
    /// By that step tab 2 needs a fourth tag, which a list of two lacks, so it gets "a".
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c", "d" }, 1, 0, "a")]
    [InlineData(new[] { "a", "b", "c", "d" }, 3, 1, "c")]
    [InlineData(new[] { "a", "b" }, 3, 2, "a")]
    public void TheTagOfATabFallsBackToTheFirst(string[] tags, int count, int index, string tag) =>
        Assert.Equal(tag, SceneBoxGacha.TagOf(tags, count, index));

    [Fact]
    public void TheSkipIsOfferedOnceTheSpecialsAreOutAndNeverOnTheLastBoxOfAGachaThatDoesNotLoop()
    {
        // Two boxes are installed, 11 and 12, so 12 is the last.
        Install(loop: false, special: true);
        Assert.Equal(SkipButtonState.Deactive, SkipStateOf(Drawn(boxId: 11, specialsDrawn: 0), Now));
        Assert.Equal(SkipButtonState.Active, SkipStateOf(Drawn(boxId: 11, specialsDrawn: 1), Now));
        Assert.Equal(SkipButtonState.Deactive, SkipStateOf(Drawn(boxId: 12, specialsDrawn: 1), Now));
        // The special is out, but the raffle ended nine days before Now, and that alone turns the
        // skip off.
        Assert.Equal(SkipButtonState.Deactive, SkipStateOf(Drawn(boxId: 11, specialsDrawn: 1, end: "2026-06-01 00:00:00 +09:00"), Now));

        Install(loop: true, special: true);
        // When the raffle loops, the last box can be skipped too, as another follows it.
        Assert.Equal(SkipButtonState.Active, SkipStateOf(Drawn(boxId: 12, specialsDrawn: 1), Now));

        Install(loop: false, special: false);
        // A raffle without specials gives Disable, a state apart from the Deactive of a skip that
        // is not yet, or no longer, possible.
        Assert.Equal(SkipButtonState.Disable, SkipStateOf(Drawn(boxId: 11, specialsDrawn: 1), Now));
    }

    [Fact]
    public void AReRunPanelCountsTheBoxesDoneAndALoopsLastBoxNever()
    {
        Install(loop: true, special: true, boxes: 3);
        var record = new BoxGacha { list = [Drawn(boxId: 13, specialsDrawn: 0)] };
        // Boxes 11 and 12 count as done because the player is at 13, although Drawn leaves their
        // counts at 0. The looping last box is left out of the total as well, hence 2 of 2.
        Assert.Equal((2, 2), RerareVeruvTabWidUI.BoxProgress(record));

        Install(loop: false, special: true, boxes: 3);
        record = new BoxGacha { list = [Drawn(boxId: 12, specialsDrawn: 1, others: 2)] };
        // Box 12 is emptied, with 1 of 1 special and 2 of 2 others, so it counts while still the
        // current box: 2 of 3.
        Assert.Equal((2, 3), RerareVeruvTabWidUI.BoxProgress(record));
    }

    [Fact]
    public void TheTabsRowsStandOneBelowAnotherFromTheTopMargin()
    {
        // Three rows of 100, two gaps of 10 and margins of 20 and 20 make 360, which is 110 more
        // than the 250 in view.
        Assert.Equal(110, BoxGachaUI.ContentExcess(3, 100, 20, 20, 10, 250));
        // A row is placed by its centre: half the width across, and down by half a row, two rows,
        // two gaps of 10 and the top margin of 20.
        Assert.Equal(new Vector3(300, -50 - 200 - 20 - 20, 0), BoxGachaUI.RowPosition(2, 100, 10, 20, 600));
    }

    /// <summary>
    /// Box number n gets id 10 + n, with rewards 10 * id + 1 and + 2: box 11 holds 111, the only
    /// one that can be special, and 112, of which there are two.
    /// </summary>
    private static void Install(bool loop, bool special, int boxes = 2) => ResponseCache.MetaGetData = new()
    {
        master_box_gacha = new()
        {
            list =
            [
                new()
                {
                    box_gacha_id = Gacha,
                    is_loop = loop ? 1 : 0,
                    box =
                    [
                        .. Enumerable.Range(1, boxes).Select(no => new MasterBoxGacha.List.Box
                        {
                            box_id = 10 + no,
                            box_no = no,
                            reward =
                            [
                                new() { reward_id = (10 + no) * 10 + 1, is_special = special ? 1 : 0, max_count = 1 },
                                new() { reward_id = (10 + no) * 10 + 2, max_count = 2 },
                            ],
                        }),
                    ],
                },
            ],
        },
    };

    /// <summary>
    /// Only the current box gets draw counts; the others stay at 0. The first reward takes
    /// specialsDrawn, which relies on Install listing the special first.
    /// </summary>
    private static BoxGacha.List Drawn(int boxId, int specialsDrawn, int others = 0, string end = "") => new()
    {
        box_gacha_id = Gacha,
        box_id = boxId,
        end = end,
        box =
        [
            .. ResponseCache.MetaGetData!.GetBoxGacha(Gacha)!.box!.Select(box => new BoxGacha.List.Box
            {
                box_id = box.box_id,
                box_no = box.box_no,
                reward =
                [
                    new() { reward_id = box.reward![0].reward_id, get_count = box.box_id == boxId ? specialsDrawn : 0 },
                    new() { reward_id = box.reward![1].reward_id, get_count = box.box_id == boxId ? others : 0 },
                ],
            }),
        ],
    };
}

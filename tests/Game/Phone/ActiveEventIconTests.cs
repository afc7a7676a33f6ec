/*
 * Checks which event icons the app menu lists, in which order and with which sort numbers, before
 * and after the release of the re-runs. The constructor fills the shared managers with one running
 * event, three re-runs in different states and one revival draw. The test then sets the release
 * date and asks AppMenuManager for the icons. Dispose empties the managers again, since their
 * contents would otherwise reach other tests.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;

namespace Hexmoor.Game.Tests.Phone;

public sealed class ActiveEventIconTests : EngineTest
{
    /// <summary>
    /// Each event's number serves as its event id, its icon's id, its target and its sort number,
    /// so the expected lists can be read directly. RevivalGacha is the draw that the RevivalDraw
    /// icon points to.
    /// </summary>
    private const int Running = 1, ReRunOnShow = 2, ReRunOnShowLater = 3, ReRunClosed = 4, RevivalDraw = 5, RevivalGacha = 50;

    public ActiveEventIconTests()
    {
        // Ends these tutorials locally, without a request, so that both cases start from the same
        // tutorial state.
        foreach (var type in new[] { TutorialManager.prologueType, TutorialType.Home4, TutorialType.Home5, TutorialType.Att })
        {
            TutorialManager.SetTutorialStep(type, TutorialStep.End, bRequest: false);
        }

        // Read once, so that the end dates lie exact days apart. The re-run ending in 10 days is
        // listed before the one ending in 5, opposite to the order expected.
        var now = GameTimer.Now;
        EventDataManager.Set(new ReleaseEvent
        {
            list =
            [
                new() { id = Running, status = 2, End = now.AddDays(3) },
                new() { id = ReRunOnShowLater, status = (int)EventStatus.RevivalRelease, End = now.AddDays(10) },
                new() { id = ReRunOnShow, status = (int)EventStatus.RevivalRelease, End = now.AddDays(5) },
                new() { id = ReRunClosed, status = (int)EventStatus.RevivalClose, End = now.AddDays(1) },
            ],
        });
        // Listed as 4, 3, 1, 2, so a result in the expected order cannot simply be the order of
        // the input.
        EventIconManager.Set(new EventIcon
        {
            list =
            [
                .. new[] { ReRunClosed, ReRunOnShowLater, Running, ReRunOnShow }.Select(id => new EventIcon.List
                {
                    id = id, sort_no = id, type = (int)EventIconType.EventTop, target_id = id,
                }),
                new() { id = RevivalDraw, sort_no = RevivalDraw, type = (int)EventIconType.Gacha, target_id = RevivalGacha },
            ],
        });
        // The draw has the id that the icon targets and is marked as a revival, which is what ties
        // that icon to the single entry for revival draws.
        GachaDataManager.Set(new MIRLAK.Network.Response.Gacha
        {
            list = [new() { type_gacha = [new() { id = RevivalGacha, is_revival = 1, is_display = 1 }] }],
        });
    }

    public override void Dispose()
    {
        EventIconManager.Set(null);
        EventDataManager.Reset();
        GachaDataManager.Reset();
        ServerSettingManager.Reset();
        TutorialManager.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Re-runs come last once they are released: those on show by their end, numbered up to the re-run app's own entry, then the
    /// closed ones after it, and one entry for the revival draws in place of their icons. Before the release none of them is active,
    /// and neither entry is made.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { Running, ReRunOnShow, ReRunOnShowLater, EventIconManager.RerareVeruvEventId, ReRunClosed, EventIconManager.RivivalGachaEventId })]
    [InlineData(1, new[] { Running })]
    public void Re_runs_follow_the_running_events_once_released(int releaseInDays, int[] expected)
    {
        // The release is set relative to now: -1 puts it a day in the past, so the re-runs are
        // out, and 1 puts it a day ahead.
        ServerSettingManager.Set(new ServerSetting
        {
            list = [new() { id = (int)ServerSettingType.RevivalRelease, DatetimeValue = GameTimer.Now.AddDays(releaseInDays) }],
        });

        var icons = AppMenuManager.GetActiveEventIcons(bQuest: false);

        Assert.Equal(expected, icons.Select(icon => icon.EventID));
        if (releaseInDays < 0)
        {
            // The running event keeps its own number. The two re-runs on show count up to the
            // re-run entry at 0x3FFFFFFF, taking that number minus 2 and minus 1; the closed one
            // follows at plus 1, and the entry for the draws comes last.
            Assert.Equal([Running, 0x3FFFFFFF - 2, 0x3FFFFFFF - 1, 0x3FFFFFFF, 0x3FFFFFFF + 1, 0x5FFFFFFD], icons.Select(icon => icon.Data.sort_no));
        }
    }
}

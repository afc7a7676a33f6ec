/*
 * Checks the two factories that build a notice, one from an event inside the game and one from a
 * schedule entry. Both decide which scene the notice leads to and can return null instead of a
 * notice.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneWeekQuest;

namespace Hexmoor.Game.Tests.Records;

public sealed class ToastInfoTests
{
    private static readonly DateTime Noon = new(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void AWeeklyQuestNoticeMakesTheAppAskForItsMapAgain()
    {
        // The flag is static, so it is cleared first; a value left true would let the test pass
        // without the factory setting it.
        SceneWeekQuest.IsNeedApi = false;

        var info = ToastInfo.CreateInGameNoticeInfo(ToastType.WeekQuest, Noon, Noon.AddDays(7), false, 0, 0);

        Assert.Equal(SceneId.SceneDailyQuest, info?.scene_id);
        Assert.True(SceneWeekQuest.IsNeedApi);
        Assert.Null(ToastInfo.CreateInGameNoticeInfo(ToastType.Cms, Noon, Noon.AddDays(7), false, 0, 0));
    }

    /// <summary>
    /// The target type alone picks the scene here. For 6 and 13 the expected null is met when no
    /// notice is built, and the field checks are then skipped.
    /// </summary>
    [Theory]
    [InlineData(1, SceneId.SceneGacha)]
    [InlineData(15, SceneId.SceneBirthdayCelebrate)]
    [InlineData(6, null)]
    [InlineData(13, null)]
    public void AScheduledNoticeKeepsItsScheduleAndLeadsByItsTarget(int targetType, SceneId? scene)
    {
        var schedule = new ToastSchedule.List
        {
            id = 4,
            title = "Gala",
            message = "Doors open",
            grouping_no = 2,
            target_type = targetType,
            target_id = 9,
            NoticeTime = Noon,
            LimitTime = Noon.AddDays(1),
        };

        var info = ToastInfo.CreateInCmsNoticeInfo(schedule, true);

        Assert.Equal(scene, info?.scene_id);
        if (info is not null)
        {
            Assert.Equal(("Gala", 4, 2, 9, targetType, true), (info.title, info.toast_id, info.groupNo, info.optionId, info.targetType, info.callRegistApi));
        }
    }
}

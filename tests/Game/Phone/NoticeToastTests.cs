using MIRLAK.Network;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneMission;

namespace Hexmoor.Game.Tests.Phone;

public sealed class NoticeToastTests : EngineTest
{
    static NoticeToastTests() => Templates.Add("""
        <Template path="Test/NoticeToast" view="NoticeToast" with="ClipPlayer" own="animation">
          <Shape field="toastInfo buttonNoticeToast" name="Toast" with="PushButton" size="560,84">
            <Picture field="iconApp" size="60"/>
            <Label field="textNoitceToast"/>
          </Shape>
          <Clip name="App_Notice_On" length="1" target="Toast" dy="0 10"/>
        </Template>
        """);

    public override void Dispose()
    {
        MissionApiManager.noticeStartMissions.Clear();
        MissionApiManager.IsNoticeMissionClear = false;
        base.Dispose();
    }

    [Theory]
    [InlineData(ToastType.Cms, 5, 42, new[] { 42 }, false)]
    [InlineData(ToastType.Cms, 5, 0, new int[0], false)]
    [InlineData(ToastType.Cms, 1, 42, new int[0], false)]
    [InlineData(ToastType.Mission, 0, 0, new int[0], true)]
    public void AToastOfAMissionLeavesWordForTheMissionsApp(ToastType kind, int targetType, int optionId, int[] announced, bool cleared)
    {
        var toast = Templates.Instantiate<NoticeToast>("Test/NoticeToast");

        toast.PlayOpenToast(new ToastInfo(0, 0, SceneId.Max) { toast_type = kind, targetType = targetType, optionId = optionId }).MoveNext();

        Assert.Equal(announced, MissionApiManager.noticeStartMissions);
        Assert.Equal(cleared, MissionApiManager.IsNoticeMissionClear);
    }
}

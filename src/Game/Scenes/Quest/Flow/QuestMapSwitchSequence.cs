using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Puts another map on screen behind a curtain.</summary>
public abstract class QuestMapSwitchSequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter()
    {
        var turnsPage = QuestSystem.IsExeMapChange || QuestSystem.IsChangeChapterNumAndMapType;
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        yield return turnsPage ? Screen.PlayAnim_MapChangeIn() : Screen.PlayAnim_ChapterChangeIn();
        yield return Screen.EventMenuClose();
        Screen.ShowBackToApp(true);
        Option.Init();
        Option.Init_ToLoadScene();
        Option.InitNotOpenPartIDs();
        yield return SwitchMap();
        yield return DressScreen(scrollToMark: true);
        QuestSoundSystem.PlayBGM((int)ComaDataManager.MapTypeInfo, ComaDataManager.QuestCode);
        yield return turnsPage ? Screen.PlayAnim_MapChangeOut() : Screen.PlayAnim_ChapterChangeOut();
    }

    public override IEnumerator Exit()
    {
        QuestSystem.IsPushChapterChangeButton = QuestSystem.IsChangeChapterNumAndMapType = QuestSystem.IsExeMapChange = false;
        yield break;
    }

    protected abstract IEnumerator SwitchMap();

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.EXTEND_LINE;
}

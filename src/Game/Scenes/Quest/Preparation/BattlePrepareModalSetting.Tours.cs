using MIRLAK.SceneHome.UI;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.UI;

// The guided opening's two tours of the dialog. Each ends with only the start button left to press.
public sealed partial class BattlePrepareModalSetting
{
    private static IEnumerator Tutorial23_16(BattlePrepareModalUI modal, bool skipTutorials)
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        TutorialManager.CreateFilter();
        if (!skipTutorials)
        {
            yield return TutorialManager.Say("TUTORIAL_MESSAGE_23_16_0");
            yield return Show(modal.RectStageName, ArrowDir.Top, Message.Position.Bottom, "23_16_1");
            yield return Show(modal.RectStageAttriutes, ArrowDir.TopRight, Message.Position.Bottom, "23_16_2");
            yield return Show(modal.RectRequireAP, ArrowDir.BottomRight, Message.Position.Center, "23_16_4");
            yield return LeadToTeamPage(modal);
            yield return Show(null, ArrowDir.Top, Message.Position.Center, "23_16_5");
            yield return Show(modal.RectUnitScrollView, ArrowDir.BottomLeft, Message.Position.Top, "23_16_6");
            yield return Show(modal.RectTotalPower, ArrowDir.BottomLeft, Message.Position.Center, "23_16_10");
            yield return Show(modal.RectUnitScrollView, ArrowDir.BottomLeft, Message.Position.Bottom, "23_16_13", "23_16_14");
            yield return Show(modal.RectTeamMenu, ArrowDir.TopLeft, Message.Position.Center, "23_16_15");
            yield return Show(null, ArrowDir.Top, Message.Position.Center, "23_16_16");
        }

        yield return HandOver(modal);
    }

    private static IEnumerator Tutorial23_21(BattlePrepareModalUI modal, bool skipTutorials)
    {
        TutorialManager.CreateFilter();
        if (!skipTutorials)
        {
            yield return Show(modal.RectScrollViewRewards, ArrowDir.TopRight, Message.Position.Top, "23_16_3", "QUEST_TEAMEDIT_0", "QUEST_TEAMEDIT_1");
            yield return LeadToTeamPage(modal);
            yield return NotBuilt.Routine("Card details");
            yield return Show(modal.RectSupportItems, ArrowDir.BottomRight, Message.Position.Top, "QUEST_TEAMEDIT_4");
            yield return Show(null, ArrowDir.Top, Message.Position.Center, "QUEST_TEAMEDIT_6_1");
        }

        yield return HandOver(modal);
    }

    private static IEnumerator Show(RectTransform? target, ArrowDir dir, Message.Position position, params string[] keys)
    {
        PointAt(target, dir, isPressable: false);
        TutorialManager.CreateMessage(null)?.Pos = position;
        yield return TutorialManager.Say(Array.ConvertAll(keys, key => "TUTORIAL_MESSAGE_" + key));
    }

    private static IEnumerator LeadToTeamPage(BattlePrepareModalUI modal)
    {
        PointAt(modal.RectNextPageButton, ArrowDir.BottomRight, isPressable: true);
        yield return new WaitUntil(() => modal.CurrentState == BattlePrepareModalUI.SelectPageState.Page2);
        PointAt(null, ArrowDir.Top, isPressable: false);
        yield return new WaitWhile(() => modal.IsPlayingAnimation);
    }

    private static IEnumerator HandOver(BattlePrepareModalUI modal)
    {
        yield return new WaitUntil(() => modal is { CurrentState: BattlePrepareModalUI.SelectPageState.Page2, IsPlayingAnimation: false });
        PointAt(modal.StartButton_Rect_Tutorial, ArrowDir.BottomRight, isPressable: true);
        modal.TapStartButton_Tutorial = TutorialManager.RemoveAll;
    }

    private static void PointAt(RectTransform? target, ArrowDir dir, bool isPressable)
    {
        Modal?.SetActiveBlockTap(!isPressable);
        var filter = TutorialManager.filterObj;
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        filter?.SetUnmask(target == null ? [] : [target]);
        SetActive(arrow, target != null);
        arrow?.SetDir(dir);
        arrow?.SetTarget(target);
    }
}

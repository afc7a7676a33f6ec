using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;

namespace MIRLAK.SceneQuest;

// What the states that open a list over the map, or put another map on screen, do on entering and leaving.
public sealed partial class QuestSystem
{
    /// <summary>Opens the list of chapters. Input stays as the map left it; the chapter buttons switch it off when tapped.</summary>
    public static IEnumerator QuestChapterSelectSequenceEnter()
    {
        HideWaysBack();
        yield return ChapterSelectModalUISetting.CreateChapterSelectModal();
        SetBackToMap();
    }

    /// <summary>Runs once the list has closed.</summary>
    public static void QuestChapterSelectSequenceExit()
    {
        EventSystemInstance.Enabled = false;
        IsPushChapterSelectButton = false;
        LeaveList();
    }

    public static IEnumerator QuestDropCardListSequenceEnter()
    {
        HideWaysBack();
        yield return DropCardListModalUISetting.CreateDropCardListModal();
        EventSystemInstance.Enabled = true;
        SetBackToMap();
    }

    /// <summary>Runs once the list has closed.</summary>
    public static void QuestDropCardListSequenceExit()
    {
        EventSystemInstance.Enabled = false;
        IsPushDropCardButton = IsPushDropCardButtonFromMap = false;
        LeaveList();
    }

    /// <summary>Builds the chapter asked for, and dresses the screen for it.</summary>
    public static IEnumerator QuestChapterChangeSequenceEnter()
    {
        QuestUI.Instance?.ShowBackToApp(true);
        StartCheckEventDate(ChangeQuestCode);
        ForgetPartLeft();
        yield return ComaDataManager.ChapterChange();
        yield return ShowNewMap();
    }

    /// <summary>Turns the chapter on screen to the map type asked for. The watch on an event's end goes on as it was.</summary>
    public static IEnumerator QuestMapChangeSequenceEnter()
    {
        QuestUI.Instance?.ShowBackToApp(true);
        ForgetPartLeft();
        ComaDataManager.ChangeActiveMapType(ChangeChapterMapType);
        yield return ShowNewMap();
    }

    /// <summary>The widgets and the scenery of the map on screen.</summary>
    public static IEnumerator DressMapWidgets()
    {
        if (QuestUI.Instance is not { } screen)
        {
            yield break;
        }

        screen.InitializeHantPointInfo();
        screen.InitSaleControl();
        screen.InitCampaignControl();
        screen.UpdateRewardCardMenu();
        yield return screen.LoadQuestMapObjTexture(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, ComaDataManager.MapTypeInfo);
    }

    /// <summary>The results on the panels, the scroll to the part in focus and the map's own buttons and title.</summary>
    public static void ShowMapState(bool scrollToMark)
    {
        ComaDataManager.SetAllBattleResultStarInfo();
        ComaDataManager.SetAllBattleResultFullComboInfo();
        if (scrollToMark)
        {
            SetScreenScroll();
        }

        QuestUI.Instance?.SetActiveMapChangeButton();
        QuestUI.Instance?.SetMapChangeButtonText();
        QuestUI.Instance?.SetMapInfo();
    }

    private static IEnumerator ShowNewMap()
    {
        yield return DressMapWidgets();
        ShowMapState(scrollToMark: true);
        QuestSoundSystem.PlayBGM((int)ComaDataManager.MapTypeInfo, ComaDataManager.QuestCode);
    }

    // The part last played belongs to the map that is being left.
    private static void ForgetPartLeft()
    {
        Option.Init();
        Option.InitNotOpenPartIDs();
        Option.Init_ToLoadScene();
    }

    private static void HideWaysBack()
    {
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_APP, false);
        QuestUI.Instance?.SetActiveUI(QuestUI.QuestUINumber.BACK_SCREEN, false);
        QuestUI.Instance?.SetActiveLauncher(false);
    }

    // The header's back button closes the list while the map is the scene in front.
    private static void SetBackToMap()
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneQuest && QuestUI.Instance is { } screen)
        {
            screen.SetOnBackButton(screen.InstanceId, () => IsPermitLoadMainSequence = true);
        }
    }

    private static void LeaveList()
    {
        if (QuestUI.Instance is { } screen)
        {
            screen.RemoveOnBackButton(screen.InstanceId);
            screen.SetActiveLauncher(true);
        }
    }
}

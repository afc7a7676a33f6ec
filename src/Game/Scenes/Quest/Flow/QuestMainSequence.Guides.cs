using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneQuest.Sequence;

// The guided opening on the map, and the first visit to a secret one.
public sealed partial class QuestMainSequence
{
    private static IEnumerator? DueGuide() =>
        IsPrologueAt(TutorialStep.End) ? (IsFirstSecretMap() ? Tutorial23_24() : null)
        : TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Quest1_3) ? Tutorial23_15()
        : IsPrologueAt(TutorialStep.Prologue2_CardLvUp) || IsPrologueAt(TutorialStep.CardLvUp) ? TutorialCardLevelUp()
        : IsPrologueAt(TutorialStep.Quest1_4) ? Tutorial1_4()
        : IsPrologueAt(TutorialStep.Quest1_5) ? PointAt(MasterQuestDataManager.GetPartID_Tutorial23_18())
        : IsPrologueAt(TutorialStep.Quest1_6) ? PointAt(MasterQuestDataManager.GetPartID_Tutorial23_20())
        : IsPrologueAt(TutorialStep.Quest1_7) ? PointAt(MasterQuestDataManager.GetPartID_Tutorial1_7())
        : IsPrologueAt(TutorialStep.VideoEnd) || IsPrologueAt(TutorialStep.Prologue2_Quest1_4_End) ? EndProlougeTutorial()
        : null;

    private static bool IsFirstSecretMap() => TutorialManager.IsTutorial(TutorialType.Hard, TutorialStep.Start)
        && ComaDataManager.MapTypeInfo == MasterQuest.MapType.SECRET && QuestClearDataManager.IsClearChapter1_Tutorial23_24();

    private static Filter? HoldMap()
    {
        NoticeWidManager.EnableNoticeToast = QuestSystem.MapScrollRect.Horizontal = false;
        return TutorialManager.CreateFilter();
    }

    // A guide leads to a part on the map. One that is not drawn, as the third part is before the second's story has been read,
    // cannot be tapped, so the guide does not start and the map stays the player's.
    private static bool IsDrawn(int partID) => ComaDataManager.GetPartComa(partID) is { } panel && panel.SceneObject.ActiveInHierarchy;

    private static IEnumerator Tutorial23_15()
    {
        if (BattlePrepareModalSetting.IsExistBattlePrepareModal() || !IsDrawn(MasterQuestDataManager.GetOpeningPartID_1_3()))
        {
            yield break;
        }

        var wasInputOn = EngineUtil.EventSystemInstance.Enabled;
        var filter = HoldMap();
        EngineUtil.EventSystemInstance.Enabled = false;
        if (TutorialManager.CreateMessage(null) is { } message)
        {
            // The lines that speak of the round frames and of the square ones light those that the map draws, so that the player
            // sees which is which; the others light nothing.
            message.SetSortingOrder(1);
            foreach (var (key, lit) in new (string, RectTransform?[])[]
            {
                ("TUTORIAL_MESSAGE_23_15_0", []), ("TUTORIAL_MESSAGE_23_15_1", DrawnPanels<ScenarioComa>()),
                ("TUTORIAL_MESSAGE_23_15_2", DrawnPanels<BattleComa>()), ("TUTORIAL_MESSAGE_23_15_3", []),
            })
            {
                filter?.SetUnmask(lit);
                yield return message.Open(LocalizeManager.Get(key));
                yield return message.WaitTap();
            }

            yield return message.Close();
            filter?.SetUnmask(ComaDataManager.GetPartComa(MasterQuestDataManager.GetOpeningPartID_1_2())?.RectBase, ComaDataManager.GetCurrentMapLocationMark()?.RectMark);
            message.Pos = Message.Position.Bottom;
            yield return message.Open(LocalizeManager.Get("TUTORIAL_MESSAGE_23_15_4"));
            yield return message.WaitTap();
            yield return message.Close();
        }

        filter?.RemoveUnmask();
        EngineUtil.EventSystemInstance.Enabled = true;
        yield return PointAt(MasterQuestDataManager.GetOpeningPartID_1_3(), () =>
        {
            NoticeWidManager.EnableNoticeToast = true;
            EngineUtil.EventSystemInstance.Enabled = wasInputOn;
        });
    }

    /// <summary>The frames of that kind that the first chapter's map draws, of the parts that the opening guides name.</summary>
    private static RectTransform?[] DrawnPanels<T>()
        where T : BaseComa =>
        [.. new[]
        {
            MasterQuestDataManager.GetOpeningPartID()?.FirstOrDefault() ?? 0, MasterQuestDataManager.GetOpeningPartID_1_2(),
            MasterQuestDataManager.GetOpeningPartID_1_3(), MasterQuestDataManager.GetPartID_Tutorial23_15(), MasterQuestDataManager.GetPartID_Tutorial23_18(),
            MasterQuestDataManager.GetPartID_Tutorial23_20(), MasterQuestDataManager.GetPartID_Tutorial1_7(),
        }.Distinct().Where(IsDrawn).Select(ComaDataManager.GetPartComa).OfType<T>().Select(panel => panel.RectBase)];

    private static IEnumerator Tutorial1_4()
    {
        if (!BattlePrepareModalSetting.IsExistBattlePrepareModal() && IsDrawn(MasterQuestDataManager.GetPartID_Tutorial23_15()))
        {
            HoldMap();
            yield return TutorialManager.Say("TUTORIAL_MESSAGE_QUEST_1_4_0");
            yield return PointAt(MasterQuestDataManager.GetPartID_Tutorial23_15());
        }
    }

    /// <summary>Leaves only that part to be tapped. A part that is not drawn on the map leaves the player free.</summary>
    private static IEnumerator PointAt(int partID, Action? onTap = null)
    {
        if (ComaDataManager.GetPartComa(partID) is not { } panel || !IsDrawn(partID))
        {
            Release();
            yield break;
        }

        var filter = HoldMap();
        yield return QuestSystem.AutoScreenScroll(partID);
        filter?.SetUnmask(panel.RectBase);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.BottomRight);
        arrow?.SetTarget(panel.RectBase);
        ComaDataManager.SetPartTapEvent_Tutorial(partID, Release);

        void Release()
        {
            TutorialManager.RemoveAll();
            QuestSystem.MapScrollRect.Horizontal = true;
            onTap?.Invoke();
        }
    }

    private static IEnumerator TutorialCardLevelUp()
    {
        var filter = HoldMap();
        yield return TutorialManager.Say("TUTORIAL_MESSAGE_RHYTHMGAME_TO_CARDTREE_0", "TUTORIAL_MESSAGE_RHYTHMGAME_TO_CARDTREE_1", "TUTORIAL_MESSAGE_RHYTHMGAME_TO_CARDTREE_2");
        Screen.Header.AddPressHomeButtonAction(TutorialManager.RemoveAll);
        filter?.SetUnmask(Screen.Header.RectHomeButton);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.TopRight);
        arrow?.SetTarget(Screen.Header.RectHomeButton);
    }

    private static IEnumerator EndProlougeTutorial()
    {
        var hadToasts = NoticeWidManager.EnableNoticeToast;
        NoticeWidManager.EnableNoticeToast = false;
        // The words say where the Home button is, and show it.
        var filter = TutorialManager.CreateFilter();
        if (Screen.Header.RectBackAppButton is { } home)
        {
            filter?.SetShown(home);
        }

        yield return TutorialManager.prologueType == TutorialType.TolbarPrologue2
            ? TutorialManager.Say("TUTORIAL_MESSAGE_HOME_END_TUTORIAL", "TUTORIAL_MESSAGE_HOME_END_TUTORIAL_2")
            : TutorialManager.Say("TUTORIAL_MESSAGE_HOME_END_TUTORIAL");
        TutorialManager.RemoveAll();
        yield return URCardDistribution.ViewController.ReceiveCard();
        TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.End, true);
        Util.Ad.Event.Manager.CompletedTutorial();
        Screen.SetActiveLauncher(true);
        TakeBackKey();
        PointHome();
        NoticeWidManager.EnableNoticeToast = hadToasts;
    }

    /// <summary>
    /// The last words send the player home by the Home button at the top left: the guide lights and points at it alone, as the hand
    /// shuts every other press, and it or the back key leads on from the map, each taking the guide's pointer away as it goes.
    /// </summary>
    private static void PointHome()
    {
        if (Screen.Header.RectBackAppButton is not { } back)
        {
            return;
        }

        var filter = TutorialManager.CreateFilter(back);
        var arrow = TutorialManager.CreateArrow(filter?.Transform);
        arrow?.SetDir(ArrowDir.TopLeft);
        arrow?.SetTarget(back);
        BackButtonManager.SetBackAction(LeaveForHome);
        Screen.Header.AddPressBackAppButtonAction(StopPointing);
        Screen.Header.AddPressHomeButtonAction(StopPointing);
    }

    private static void StopPointing()
    {
        BackButtonManager.DelItemBackAction(LeaveForHome);
        TutorialManager.RemoveAll();
    }

    /// <summary>The back key while the guide points home: the pointer goes, and the map closes as its Home button does.</summary>
    private static void LeaveForHome()
    {
        StopPointing();
        if (AppSceneManager.LatestScene is QuestApp app)
        {
            app.SetReturnPrevApp();
        }
    }

    // The map came in while the opening held the back key, so it has none of its own yet: now that the opening is over, the key
    // closes the map as its Home button does.
    private static void TakeBackKey()
    {
        if (AppSceneManager.LatestScene is QuestApp app)
        {
            Action back = app.SetReturnPrevApp;
            if (!BackButtonManager.backActions.TryPeek(out var top) || top != back)
            {
                BackButtonManager.SetBackAction(back);
            }
        }
    }

    private static IEnumerator Tutorial23_24()
    {
        NoticeWidManager.EnableNoticeToast = false;
        yield return TutorialManager.OpenModal(TutorialType.Hard, TutorialStep.Start);
        TutorialManager.SetTutorialStep(TutorialType.Hard, TutorialStep.End, true);
        NoticeWidManager.EnableNoticeToast = true;
    }
}

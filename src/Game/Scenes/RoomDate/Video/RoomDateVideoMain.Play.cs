using MIRLAK;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using TutorialMessage = MIRLAK.Tutorial.Message;

namespace RoomDate;

// The play of a call: its tiles and interpreter, the script, the guide, and the memory that it leaves seen.
public partial class RoomDateVideoMain
{
    private const string GuideKey = "TUTORIAL_MESSAGE_VIDEO_1_{0}";

    private static bool IsGuideDue =>
        TutorialManager.prologueType != TutorialType.TolbarPrologue2
            ? TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.Video)
            : TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.Video);

    public IEnumerator Video()
    {
        roomImage.Init();
        chara.Init(roomImage);
        chara.isLookAt = true;
        roomImage.SetOtherTap(uiController.FooterUserUIViewChange);
        chara.isModel = roomImage.isModel = !ModelOff;

        main = new Main();
        var menu = SceneObject.AddComponent<MenuManager>();
        menu.ui = uiController;
        var setting = new PlaySetting { menuManager = menu, charaManager = chara, uiController = uiController, roomImageController = roomImage };
        main.Init(setting);
        var isGuide = IsGuideDue;
        main.isVideoTutorial = isGuide;

        // A call may be left at a failed download by its own back; the guided call, which the lesson leads through, only tries again.
        if (!isGuide)
        {
            main.leave = uiController.Back;
        }

        main.scenarioCode = scriptName;
        yield return main.LoadAssets();
        if (main.loader is { IsLeft: true })
        {
            // Left at a failed download: the call's own back is on its way, and nothing of the call plays.
            yield break;
        }

        main.script ??= Array.Find(videoScript, script => script != null && script.Name == scriptName);

        setting.scenarioCode = scriptName;
        yield return main.PlayScript(true, 0, false);
        var played = main.script != null;

        uiController.StartRoutine(uiController.MsgOff());
        if (isGuide)
        {
            yield return TutorialVideo();
        }

        AssetBundles.Manager.UnloadAssetByTag(main.loader?.AssetTag ?? "roomdate");
        GC.Collect();
        yield return Resources.UnloadUnusedAssets();

        // Only a call that really played counts as seen.
        if (played)
        {
            MarkSeen(roomDateId);
        }

        if (isGuide && TutorialManager.prologueType != TutorialType.TolbarPrologue2)
        {
            main.loader?.LoaingViewEnd();
            AppSceneManager.RemoveSceneStack(SceneId.SceneHomeDate);
            AppSceneManager.LoadAppScene(SceneId.SceneQuest, option: AppSceneManager.LoadOption.RemoveAppScene);
            yield break;
        }

        uiController.Back();
    }

    /// <summary>Marks the call's memory seen in the cached room dates; the server learns of it from the script's end.</summary>
    public static void MarkSeen(int roomDateId)
    {
        if (roomDateId <= 0 || ResponseCache.CharacterGetRoomDate?.room_date is not { } dates)
        {
            return;
        }

        var boxes = dates.memory_box ?? [];
        if (Array.Find(boxes, box => box.room_date_id == roomDateId) is { } seen)
        {
            seen.is_clear = 1;
            return;
        }

        dates.memory_box = [.. boxes, new() { room_date_id = roomDateId, is_clear = 1, get_no = boxes.Length + 1 }];
    }

    public IEnumerator TutorialVideo()
    {
        var isSecond = TutorialManager.prologueType == TutorialType.TolbarPrologue2;
        TutorialManager.SetTutorialStep(
            isSecond ? TutorialType.RoomDate2 : TutorialType.TolbarPrologue, isSecond ? TutorialStep.End : TutorialStep.VideoEnd, false);
        NoticeWidManager.EnableNoticeToast = false;
        // The guide's overlay of the shared tutorial layer dims the whole call, with nothing cut out, and its window sits above it.
        TutorialManager.CreateFilter();
        var message = TutorialManager.CreateMessage(null);
        message?.SetSortingOrder(1);
        message?.SetPos((int)TutorialMessage.Position.Center);

        // Its words speak of the callers' windows: they keep off the faces in them.
        message?.KeepClearOf(() => roomImage.FaceAreas(chara));
        for (var n = 0; ; n++)
        {
            var key = string.Format(GuideKey, n);
            var text = LocalizeManager.GetOptional(key);
            if (string.IsNullOrEmpty(text) || text == key || message == null)
            {
                if (message != null)
                {
                    yield return message.Close();
                }

                TutorialManager.RemoveAll();
                NoticeWidManager.EnableNoticeToast = true;
                yield break;
            }

            yield return message.Open(text);
            yield return message.WaitTap();
        }
    }
}

/*
 * Prepares the chat's data in SetCommand and brings the room on screen in Exec. SetCommand fills
 * chapterData.sns and hands it to Setting.chatData; Exec then creates the room object if there is
 * none, gives it that data, hooks its events, restores the posts and opens it. The event handlers
 * share Setting.IsPause, which holds the story during full screen, a voice message or a visit to
 * the shop. OnShop and OnReturnAdv work as a pair: the first keeps the music id that the second
 * brings back.
 */
using EngineUtil;
using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.Adv.Data;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;

namespace MIRLAK.Adv.Commands;

/// <summary>Opens the chat room: in a story over the scene, in the messenger in its own room panel.</summary>
public sealed class SnsStart : Base
{
    private const float MusicFade = 0.5f;

    /// <summary>Chats whose room the master data may not name: the room is the number after "ch" (or "ch2_").</summary>
    private static readonly string[] RoomsByCode =
    [
        "ch031001", "ch021001", "ch021002", "ch101001", "ch281001", "ch121001", "ch121002", "ch421001", "ch451001", "ch061001", "ch021003",
        "ch021004", "ch081001", "ch011005", "ch241001", "ch121003", "ch201001", "ch421002", "ch351001", "ch351002", "ch351003", "ch221002",
        "ch221001", "ch321001", "ch351004", "ch011006", "ch021005", "ch021006", "ch011007", "ch081002", "ch101003", "ch081003", "ch081004",
        "ch091001", "ch011008", "ch501001", "ch071002", "ch101006", "ch101007", "ch011009", "ch081006", "ch111004", "ch121004", "ch161002",
        "ch041001", "ch041002", "ch121005", "ch121006", "ch021007", "ch021008", "ch041003", "ch121007", "ch051001", "ch071003", "ch351005",
        "ch351006", "ch321002", "ch051002", "ch011010", "ch241003", "ch031004", "ch081007", "ch351007", "ch011011", "ch241002", "ch571001",
        "ch2_081001", "ch2_171002", "ch2_011003", "ch2_011004", "ch2_571001", "ch2_071001",
    ];

    public string name = "";
    public int rightCharaId;
    public string bgImage = "";

    private string musicBeforeShop = "";

    /// <summary>
    /// Gives null for a code that is not in RoomsByCode, so the slicing and parsing below meet only
    /// the two shapes listed there.
    /// </summary>
    public static int? RoomIdByCode(string scenarioCode)
    {
        if (!RoomsByCode.Contains(scenarioCode))
        {
            return null;
        }

        // The two digits after the prefix are the room: "ch031001" gives "03" and so 3,
        // "ch2_171002" gives "17" and so 17.
        var digits = scenarioCode.StartsWith("ch2_", StringComparison.Ordinal) ? scenarioCode[4..6] : scenarioCode[2..4];
        return int.Parse(digits, CultureInfo.InvariantCulture);
    }

    /// <summary>The master data's title of the chat's room, or else the name that the script gives.</summary>
    public static string GetRoomName(string scenarioCode, string name)
    {
        if (scenarioCode == "")
        {
            return name;
        }

        if (LineDataManager.GetSnsRoomByScenarioCode(scenarioCode) is { } room)
        {
            return room.title;
        }

        // Even a listed code needs its room in the loaded response; if either is missing, the
        // script's name is used.
        return RoomIdByCode(scenarioCode) is { } roomId && ResponseCache.MetaGetData?.GetSnsRoom(roomId) is { } listed ? listed.title : name;
    }

    public override void SetCommand(Command cmd)
    {
        name = GetRoomName(main.scenarioCode, MessageUtility.SplitByLanguage(ArgNext(cmd)));
        rightCharaId = ArgNextInt(cmd);
        bgImage = ArgNextId(cmd);
        var room = chapterData.sns;
        room.scenarioCode = main.script?.Name ?? main.scenarioCode;
        room.headerName = name;
        room.rightCharaId = rightCharaId;
        room.bgImage = bgImage;
        room.bVisible = true;
        // When the master data has no room for the code, the id already held is kept.
        room.roomId = LineDataManager.GetSnsRoomByScenarioCode(room.scenarioCode)?.room_id ?? room.roomId;
        room.SetUsersFromScript(main.script);
        Setting.chatData = new ChatData.Data { snsData = room };
    }

    public override IEnumerator Exec()
    {
        // A room left from an earlier start is used again, so the placing below is done just once
        // for each room object.
        if (Setting.snsRoomObj == null && Setting.snsRoomTemplate != null)
        {
            Setting.snsRoomObj = BehaviourBase.Instantiate<Chat.Room.Room>(Setting.snsRoomTemplate, Setting.transChatRoot);
            if (Setting.snsRoomObj?.Transform is RectTransform rect)
            {
                (rect.OffsetMin, rect.OffsetMax) = (rect.OffsetMin with { X = 0 }, rect.OffsetMax with { X = 0 });
                // Puts the new room one screen width to the right, out of view until it is opened.
                // This comes after the offsets, since setting those moves the rect as well.
                rect.LocalPosition = rect.LocalPosition with { X = Screen.Width };
            }
        }

        if (menu != null)
        {
            menu.SetSnsMode();
            menu.SceneObject.SetActive(true);
        }

        if (Manager.IsSceneAdv)
        {
            LineDataManager.IsPlayScenario = true;
            menu?.SetColliderEnable(false);
        }

        if (Setting.snsRoomObj is not { } room)
        {
            yield break;
        }

        room.Init(chapterData.sns, !Manager.IsSceneAdv, main.routineHost);
        // From here on the other chat commands and WaitTap can reach this room's talk view through
        // main.
        main.CurrentSnsTalkVC = room.TalkVC;
        if (room.TalkVC is { } talk)
        {
            talk.Main = main;
            talk.WillFullScreen += () =>
            {
                menu?.BeforeShare();
                Setting.IsPause = true;
            };
            talk.DidFullScreen += () =>
            {
                menu?.AfterShare();
                Setting.IsPause = false;
            };
            talk.OnPlayVoiceMessage += playing => Setting.IsPause = playing;
        }

        room.OnShop = OnShop;
        room.OnReturnAdv = OnReturnAdv;
        LoadingManager.SetSimpleLoading(true);
        if (room.TalkVC is { } restoring)
        {
            yield return restoring.Restore(false);
        }

        // While a scene is being restored, the loading display is left on here, and this command
        // does not take it off.
        if (!Setting.IsRestoreScene)
        {
            LoadingManager.SetSimpleLoading(false);
        }

        // Input is off while the room opens, so that no tap lands on it halfway; it has to come
        // back on once Open has ended.
        EventSystemInstance.Enabled = false;
        yield return room.Open();
        EventSystemInstance.Enabled = true;
    }

    private void OnShop()
    {
        Setting.IsPause = true;
        Setting.DisableParticles();
        // Taken before the shop opens, as the music may change there and OnReturnAdv needs the
        // earlier id.
        musicBeforeShop = global::Sound.Manager.CurrentBgmId;
        // Runs on the host because the press can come long after this command's own routine has
        // ended.
        main.routineHost.StartRoutine(HideStoryOverShop());
    }

    private IEnumerator HideStoryOverShop()
    {
        // The shop's opening begins with the press, once this has been called.
        yield return null;
        var opening = AppSceneManager.Opening;
        // Goes on when the shop is the current scene, or when the opening is null or done. An
        // opening still under way keeps it waiting.
        yield return new WaitUntil(() => SceneManager.CurrentSceneId == SceneId.SceneShop || opening is not { IsDone: false });
        if (SceneManager.CurrentSceneId == SceneId.SceneShop)
        {
            // Hidden only now that the shop is there, so the story stays visible while it opens.
            // OnReturnAdv shows the canvas again.
            SetCanvas(false);
            yield break;
        }

        // The shop did not open, as when another app was opening: there is nothing to return from, and the story goes on.
        Setting.IsPause = false;
        Setting.RevertParticles();
    }

    private void OnReturnAdv()
    {
        Setting.IsPause = false;
        Setting.RevertParticles();
        SetCanvas(true);
        if (musicBeforeShop == "")
        {
            global::Sound.Manager.StopBGM(MusicFade);
        }
        else
        {
            global::Sound.Manager.PlayBGM(musicBeforeShop, global::Sound.BgmFadeType.CrossFade, MusicFade);
        }
    }

    private void SetCanvas(bool enabled)
    {
        if (Setting.transUIRoot?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = enabled;
        }
    }
}

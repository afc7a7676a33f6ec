using System.Globalization;
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome;
using MIRLAK.Tutorial;
using RoomDate.Map;

namespace RoomDate;

public partial class RoomDateMain
{
    private const string RoomAssetTag = "roomdate";
    private const int TutorialLocationCode = 26;

    /// <summary>Enters the date of one room date: its scenario plays first, in its own location.</summary>
    public static void GoToRoomDate(int room_date_id, bool isTree)
    {
        if (IsTutorialMapDue())
        {
            SceneManager.Load(SceneId.SceneHomeDate);
            return;
        }

        var master = ResponseCache.MetaGetData;
        if (master?.master_room_date.list.FindRow(row => row.room_date_id == room_date_id) is not { } room
            || master.master_room_date_location.list.FindRow(row => row.room_date_location_id == room.room_date_location_id) is not { } location)
        {
            return;
        }

        forceScriptRoomDateId = room_date_id;
        var sceneName = RoomSceneName(location.room_date_location_code, RoomDateMapMain.timeType);
        if (isTree)
        {
            RoomDateMain.isTree = true;
        }
        else
        {
            isMap = true;
        }

        locationId = location.room_date_location_id;
        SceneRoomDateLoader.OpenScene(sceneName, RoomAssetTag);
    }

    /// <summary>Enters the default room with the characters that the caller put in <see cref="charaId"/>.</summary>
    public static void GoToRoomDate()
    {
        if (IsTutorialMapDue())
        {
            SceneManager.Load(SceneId.SceneHomeDate);
            return;
        }

        var sceneName = RoomSceneName("0", RoomDateMapMain.timeType);
        if (!isTree)
        {
            isMap = true;
        }

        locationId = 2;
        SceneRoomDateLoader.OpenScene(sceneName, RoomAssetTag);
    }

    /// <summary>"room{code:000}_{time:00}"; the tutorial's location and a code that is no number give room 0.</summary>
    public static string RoomSceneName(string locationCode, int timeType)
    {
        var code = int.TryParse(locationCode, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return string.Format(CultureInfo.InvariantCulture, "room{0:000}_{1:00}", code == TutorialLocationCode ? 0 : code, timeType);
    }

    /// <summary>The second prologue's players see the map until they have been through its room-date lesson.</summary>
    private static bool IsTutorialMapDue() =>
        TutorialManager.prologueType == TutorialType.TolbarPrologue2 && !TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.End);

    public override SceneId SceneID =>
        (roomDateSceneName.Length > 0 ? roomDateSceneName : Scenes.Active.Name).EndsWith('1') ? SceneId.room000_01 : SceneId.room000_00;

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override RestoreSceneStateBase RestoreState =>
        new RestoreSceneStateRoomDate { SceneName = roomDateSceneName, isMap = updateSceneData.isMap, isTree = updateSceneData.isTree };
}

/*
 * Opens sample video calls without going through the map. Each exhibit passes its id and whether
 * the player only watches to Open, which requests the room dates, fills the static fields of
 * RoomDateVideoMain and loads its scene.
 */
using EngineUtil.Scene;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;
using RoomDate;

namespace Test;

/// <summary>The video calls, answered straight from the shelf: the director's, one caller, a group, one only watched, and one of eight.</summary>
internal static class CallExhibits
{
    [Exhibit]
    private static void DirectorsCall() => Answer(1200228, isPeeping: false);

    [Exhibit]
    private static void SoloCall() => Answer(1200301, isPeeping: false);

    [Exhibit]
    private static void GroupCall() => Answer(1200302, isPeeping: false);

    [Exhibit]
    private static void PeepingCall() => Answer(1200303, isPeeping: true);

    [Exhibit]
    private static void CallOfEight() => Answer(1200304, isPeeping: false);

    private static void Answer(int roomDateId, bool isPeeping) => SceneManager.StartRoutineAcrossScenes(Open(roomDateId, isPeeping));

    private static IEnumerator Open(int roomDateId, bool isPeeping)
    {
        yield return new CharacterGetRoomDate().Send(QueueType.Sync);
        // These must be set before the load, because Prepare reads isMap and isNozoki and clears
        // them. Id 1200301 gives the script name rd_1200301.
        RoomDateVideoMain.isMap = true;
        RoomDateVideoMain.scriptName = $"rd_{roomDateId}";
        RoomDateVideoMain.roomDateId = roomDateId;
        RoomDateVideoMain.isNozoki = isPeeping;
        AppSceneManager.LoadAppScene(SceneId.SceneRoomDateVideo);
    }
}

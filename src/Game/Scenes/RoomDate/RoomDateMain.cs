using MIRLAK.Network.Response;
using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>
/// The app scene of a room: a 3D room in which a date with one or more characters plays as a sequence of scripts. Every room is a
/// scene of its own and carries one of these. The class-wide fields are how the entry data reaches a freshly loaded room.
/// </summary>
public partial class RoomDateMain : AppSceneBase
{
    public static bool isMap;
    public static bool isTree;

    /// <summary>The room date whose scenario plays first on entry; values above 0 count.</summary>
    public static int forceScriptRoomDateId = -1;

    public static int memoryForceScriptRoomDateId;
    public static string? memoryForceScript;
    public static string? presentScript;
    public static int presentScriptRoomDateId;
    public static string presentTitle = "";
    public static int[] charaId = [2];
    public static int locationId = 26;
    public static bool isOpenMemory;
    public static UpdateSceneData updateSceneData = new();

    /// <summary>The reaction before a present of an ordinary item: the character and one of three takes.</summary>
    public const string presentPreCodeStr = "rd_present_{0:D3}_{1}";

    /// <summary>The reaction before a present of an item with a script of its own: the item's code and the character.</summary>
    public const string presentPreCodeStr_item = "rd_present_item_{0}_{1:D3}";

    [Bound] public CharacterManager chara = null!;
    [Bound] public ScriptData? zoomScript;
    public string nextMotion = "";
    [Bound] public RoomDateUIController uiController = null!;
    [Bound] public RoomCameraController? cameraController;
    [Bound] public RoomDateDebugUI? debugUI;
    public MenuManager? menu;
    public bool isFirst = true;
    public MIRLAK.Network.Response.RoomDate? roomData;
    public List<PlayCodeData> accidentCodeList = [];
    public MasterRoomDate.List[]? roomMasterDaily;
    public string objChangeStr = "";
    public Main? main;
    public bool savePause;
    public string presentPreCode = "";
    public string roomDateSceneName = "";

    public RoomDateUIController UIController => uiController;

    /// <summary>A scenario to play, with what its title shows.</summary>
    public sealed class PlayCodeData
    {
        public int id;
        public string code = "";
        public string title = "";
        public bool isPresentType;
    }

    /// <summary>What one room scene hands to the next.</summary>
    public sealed class UpdateSceneData
    {
        /// <summary>The next room scene continues the running script.</summary>
        public bool isUseMove;
        public bool isMap;
        public bool isTree;
        public bool isAccident;
        public bool isMemory;
        public bool isFirstMemorry;
        public bool isAccidentMarkByMemory;
        public Main? main;
    }

    /// <summary>The room to come back to.</summary>
    public sealed class RestoreSceneStateRoomDate : RestoreSceneStateBase
    {
        public string SceneName = "";
        public bool isMap;
        public bool isTree;
    }
}

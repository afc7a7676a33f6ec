using MIRLAK;
using MIRLAK.SceneHome;

namespace RoomDate;

/// <summary>A room date played as a video call: one tile a character. Its callers describe the call in the class-wide fields.</summary>
public partial class RoomDateVideoMain : AppSceneBase
{
    public static bool isMap;
    public static bool isTree;
    public static bool isPreMap;
    public static bool isPreTree;
    public static bool isMemory;

    /// <summary>The player only watches.</summary>
    public static bool isNozoki;
    public static string scriptName = "roomDateTestVideo";
    public static int roomDateId;
    public static bool ModelOff;

    /// <summary>The room to open again after a call from the memory box.</summary>
    public static string backSceneName = "room000_00";

    public override string LocalizeLabel => "HOME_APP_ROOMDATE";

    public override SceneId SceneID => SceneId.SceneRoomDateVideo;

    public override IEnumerator Prepare() => NotBuilt.Routine("Video calls");
}

namespace RoomDate;

/// <summary>Plays the scripts of one room date, and tells the server when each starts and ends.</summary>
public class Main
{
    public string locationCode = "";
    public string scenarioCode = "";
    public ScriptData? script;
    public AssetLoader? loader;
    public bool isVideoTutorial;

    /// <summary>Run once the end of a main script has been reported.</summary>
    public Action? apiEnd;

    public PlaySetting? PlaySetting;

    /// <summary>Run before a script moves the date to another room scene.</summary>
    public Action? moveSave;

    public bool isScriptLoading;

    /// <summary>A finish request or a skip: whatever runs ends.</summary>
    public bool IsCommandAbort => PlaySetting is { IsFinishRequest: true } or { menuManager.IsSkip: true };

    public bool IsVideo => PlaySetting?.roomImageController != null;

    public void Init(PlaySetting setting) => NotBuilt.Yet("Room dates");

    public void Reset(PlaySetting setting) => NotBuilt.Yet("Room dates");

    public IEnumerator LoadAssets() => NotBuilt.Routine("Room dates");

    public IEnumerator PlayScript(bool bMainScript, int progress, bool isPresent) => NotBuilt.Routine("Room dates");

    /// <summary>Rebuilds the stage at the current line, after the room's other scene has opened.</summary>
    public IEnumerator Restore() => NotBuilt.Routine("Room dates");

    /// <summary>A signature of the room objects that the script changes.</summary>
    public string CheckObjChange() => NotBuilt.Yet("Room dates", "");

    public void RoomRenovate() => NotBuilt.Yet("Room dates");

    /// <summary>Poses the script's first characters before it plays.</summary>
    public IEnumerator PreChara() => NotBuilt.Routine("Room dates");

    public void StopUseSE() => NotBuilt.Yet("Room dates");
}

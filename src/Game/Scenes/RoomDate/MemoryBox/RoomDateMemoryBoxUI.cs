namespace RoomDate;

/// <summary>Every room date the player has had or can get, one list a character, from which one is replayed.</summary>
public partial class RoomDateMemoryBoxUI : UIBase
{
    public int sort;

    public bool[]? typeFilter { get; set; }

    public bool[]? haveFilter { get; set; }

    public int selectChara => NotBuilt.Yet("Room dates", 0);

    public float getScrollValue => NotBuilt.Yet("Room dates", 0f);

    public void Init(
        Action? goHome, Action? sceneChange, bool isMap, bool isPreMap, bool isPreTree, bool isBackOpen, Camera? canvasCamera, int firstTab,
        float scrollValue, Action<bool>? activeChangeAct, Action? backAct) => NotBuilt.Yet("Room dates");

    public void SetSameSceneChange(Action? action) => NotBuilt.Yet("Room dates");

    public void SetSceneChangeHowToGet(Action? action) => NotBuilt.Yet("Room dates");

    public IEnumerator BarRelaod() => NotBuilt.Routine("Room dates");
}

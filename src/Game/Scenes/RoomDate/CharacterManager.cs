namespace RoomDate;

/// <summary>The 3D characters of a room date.</summary>
public class CharacterManager : Behaviour
{
    public static bool isLowModel { get; set; }

    /// <summary>Play the appearance effect when characters enter.</summary>
    public bool isAppearanceFx;

    /// <summary>Set once the room date has changed its characters.</summary>
    public bool isCharaChangeAfter;

    /// <summary>Loads and shows the character with this id.</summary>
    public IEnumerator ChangeOn(int charaId, Action? loaded = null) => NotBuilt.Routine("Room dates", loaded);

    /// <summary>The exit effect and out animation of every character, then the action.</summary>
    public IEnumerator ExitAll(Action? after = null) => NotBuilt.Routine("Room dates", after);

    /// <summary>Destroys every character object.</summary>
    public void RemoveAll() => NotBuilt.Yet("Room dates");

    /// <summary>Whether a character object exists and is shown.</summary>
    public bool IsChara() => NotBuilt.Yet("Room dates", false);

    /// <summary>What to call while characters load.</summary>
    public void SetLoadingAnimAct(Action? show, Action? hide) => NotBuilt.Yet("Room dates");

    public bool isLookAt;
    public bool isModel = true;

    public RoomImageController? roomImageController { get; private set; }

    public bool isVideo => roomImageController != null;

    /// <summary>Puts the manager in video mode.</summary>
    public void Init(RoomImageController roomImage) => roomImageController = roomImage;

    public void PauseVoice() => NotBuilt.Yet("Room dates");

    public void ResumeVoice() => NotBuilt.Yet("Room dates");

    public void MotionPause(bool isPause) => NotBuilt.Yet("Room dates");

    public IEnumerator OffAll(bool isLoadingAnim) => NotBuilt.Routine("Room dates");
}

namespace RoomDate.Present;

/// <summary>The presents the player can give the character in the room, and a shop of them.</summary>
public partial class RoomDatePresentUI : UIBase
{
    /// <summary>Asks the opener to close the window.</summary>
    public Action? endAction;

    /// <summary>The bar the tutorial points at.</summary>
    public RoomDatePresentBarUI? tutorialPresentItem;

    /// <summary>Opens the window for one character.</summary>
    public void Init(int charaId, Action<int, int> presentAct, Action<int> itemSelectAct, Func<bool> isStopTapCheck, Action<bool> cameraStopAct) =>
        NotBuilt.Yet("Room dates");

    public IEnumerator Close(Action? closeAct) => NotBuilt.Routine("Room dates", closeAct);

    public void DestroyItemModal() => NotBuilt.Yet("Room dates");
}

using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace RoomDate.Map;

/// <summary>
/// A room's picture on the map. A player taps the room rather than the small pin over it, so the picture answers as that pin does;
/// with no pin on it, it says that nobody is in.
/// </summary>
public sealed class RoomDateMapRoomUI : UIBase
{
    [Bound] private PushButton picture = null!;
    [Bound] private string nameKey = "";

    private RoomDateMapPointPinUI? pin;

    public RoomDateMapPointPinUI? Pin => pin;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(picture, Press);
    }

    /// <summary>The pin that now stands on this room; a tap on the picture is a tap on it.</summary>
    public void Answer(RoomDateMapPointPinUI standing) => pin = standing;

    private void Press()
    {
        if (pin == null)
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            ToastCommonManager.SetToastCommon(string.Format(LocalizeManager.Get("ROOMDATE_MAP_ROOM_EMPTY"), LocalizeManager.Get(nameKey)));
            return;
        }

        pin.Press();
    }
}

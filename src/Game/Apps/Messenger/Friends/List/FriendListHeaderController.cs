using System.Globalization;
using MIRLAK.App;
using MIRLAK.Friend;

namespace MIRLAK.Phone.FriendList;

/// <summary>Tells at what time of the player's day the friends' gifts start again: midnight in Japan.</summary>
public sealed class FriendListHeaderController : UIBase
{
    [Bound] private Label? textInfo;

    public void Init()
    {
        var today = GameTimer.Now;
        var midnight = string.Format(CultureInfo.InvariantCulture, "{0}-{1:D2}-{2:D2} 00:00:00 +0900", today.Year, today.Month, today.Day).ToDateTime();
        var local = midnight.ToLocalTime();
        SetText(textInfo, Utility.Format("FRIENDLIST_HEADER_INFO_2", local.Hour, local.Minute));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Init();
    }
}

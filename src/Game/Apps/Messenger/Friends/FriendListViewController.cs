namespace MIRLAK.Phone.FriendList;

/// <summary>The friend list.</summary>
public class FriendListViewController : UIBase
{
    public IEnumerator Prepare() => NotBuilt.Routine("Friends");
}

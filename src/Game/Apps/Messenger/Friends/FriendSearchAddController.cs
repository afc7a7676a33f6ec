namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>Search for friends by code, and the requests.</summary>
public class FriendSearchAddController : UIBase
{
    public IEnumerator Prepare() => NotBuilt.Routine("Friends");
}

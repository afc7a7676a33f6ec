using EngineUtil.Scene;
using MIRLAK.Friend;
using MIRLAK.Phone.FriendList;
using MIRLAK.Phone.FriendSearchAdd;

namespace Test;

/// <summary>The friend list and making friends, each over the stage, on the player's real friends.</summary>
internal static class FriendExhibits
{
    private const float HeaderHeight = -96;

    [Exhibit]
    private static void FriendList(Transform stage)
    {
        Utility.TransModalParent = stage;
        var list = Templates.Instantiate<FriendListViewController>("Phone/FriendList", stage);
        BelowHeader(list);
        SceneManager.StartRoutineByInstance(list.Prepare());
    }

    [Exhibit]
    private static void FriendSearch(Transform stage)
    {
        Utility.TransModalParent = stage;
        var search = Templates.Instantiate<FriendSearchAddController>("Phone/FriendSearchAdd", stage);
        BelowHeader(search);
        SceneManager.StartRoutineByInstance(search.Prepare());
    }

    /// <summary>As in the messenger, where the header stands above the page.</summary>
    private static void BelowHeader(Component page)
    {
        page.RectTransform.OffsetMax = new Vector2(page.RectTransform.OffsetMax.X, HeaderHeight);
        page.RectTransform.OffsetMin = new Vector2(page.RectTransform.OffsetMin.X, 0);
    }
}

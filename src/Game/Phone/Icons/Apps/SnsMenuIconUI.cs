using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The messenger's icon: unread chats, news from friends, and the ticket of an invitation.</summary>
public sealed class SnsMenuIconUI : MenuIconBase
{
    private Transform? goInviteHukidashi;
    private RawImage? imageInviteTicket;
    private SceneObject? friendStaminaSign;
    private SceneObject? friendRequestsSign;
    private int currentInviteCollectionId;

    public override HomeIcon AppType => HomeIcon.Sns;

    protected override SceneId LoadSceneId => SceneId.SceneSNS;

    protected override void FindParts()
    {
        base.FindParts();
        goInviteHukidashi = Part<Transform>("InviteTicket_Hukidashi");
        imageInviteTicket = Part<RawImage>("Ticket_RawImage");
        friendStaminaSign = Part<Transform>("FriendStamina")?.SceneObject;
        friendRequestsSign = Part<Transform>("FriendRequests")?.SceneObject;
    }

    protected override void _UpdatePlayableInfo()
    {
        BadgeCount = (LineDataManager.Cache?.collection).Rows().Count(chat => chat is { status: 0, is_get: not 0, is_clear: 0, is_lock: 0 });
        // One badge for two counts: its sign says which it shows, so that its number is the one that the player finds inside, on the
        // friend list's Collect or on the tab of making friends.
        var stamina = Network.Response.FriendStatus.BadgeNum;
        BadgeFriendCount = stamina is not 0 ? stamina : Network.Response.FriendStatus.RequestCount;
        SetActive(friendStaminaSign, stamina is not 0);
        SetActive(friendRequestsSign, stamina is 0);
        if (!IsPictureShown || LineDataManager.GetValidInviteDate() is not [var invite, ..])
        {
            SetActive(goInviteHukidashi, false);
        }
        else if (invite.id == currentInviteCollectionId)
        {
            SetActive(goInviteHukidashi, imageInviteTicket?.Texture != null);
        }
        else if (ResponseCache.GetMasterItem(invite.MasterInviteDate?.ticket_item_id ?? 0) is { } ticket)
        {
            currentInviteCollectionId = invite.id;
            GeneralImageManager.Load(ticket.ItemIconPath, ShowTicket, GeneralImageManager.LoadType.LoadOrDownload, "home");
        }
    }

    public override string AppName() => LocalizeManager.Get("HOME_APP_SNS_SHORT");

    private void ShowTicket(Texture? picture)
    {
        SetTexture(imageInviteTicket, picture);
        SetActive(goInviteHukidashi, picture != null);
    }
}

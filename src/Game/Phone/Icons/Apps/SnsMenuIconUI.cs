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
    private int currentInviteCollectionId;

    public override HomeIcon AppType => HomeIcon.Sns;

    protected override SceneId LoadSceneId => SceneId.SceneSNS;

    protected override void FindParts()
    {
        base.FindParts();
        goInviteHukidashi = Part<Transform>("InviteTicket_Hukidashi");
        imageInviteTicket = Part<RawImage>("Ticket_RawImage");
    }

    protected override void _UpdatePlayableInfo()
    {
        BadgeCount = (LineDataManager.Cache?.collection).Rows().Count(chat => chat is { status: 0, is_get: not 0, is_clear: 0, is_lock: 0 });
        BadgeFriendCount = Network.Response.FriendStatus.BadgeNum is not 0 and var waiting ? waiting : Network.Response.FriendStatus.RequestCount;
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

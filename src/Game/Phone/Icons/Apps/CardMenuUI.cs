/*
 * Keeps two marks on the cards' icon: the count badge and a campaign tag. FindParts looks the tag
 * up once, and _UpdatePlayableInfo then sets both marks anew at each call.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The cards' icon. It counts new cards and those that can be put together.</summary>
public sealed class CardMenuUI : MenuIconBase
{
    private Transform? goBadgeCampaign;

    public override HomeIcon AppType => HomeIcon.Card;

    public override TextureType SplashTexture => TextureType.CARD;

    protected override SceneId LoadSceneId => SceneId.SceneContacts;

    protected override void FindParts()
    {
        base.FindParts();
        goBadgeCampaign = FindTag("Badge_Campaign", "HOME_APP_CARD_BADGE_CAMPAIGN");
    }

    protected override void _UpdatePlayableInfo()
    {
        BadgeCount = CardDataManager.BadgeCount;
        // The tag needs IsPictureShown and one of two open events, a card campaign or the player's
        // birthday. The count above is set whether or not the picture shows.
        SetActive(goBadgeCampaign, IsPictureShown && (CardCampaignDataManager.IsOpenNow() || UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate));
    }
}

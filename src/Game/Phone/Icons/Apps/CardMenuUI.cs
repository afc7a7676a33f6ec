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
        BadgeCount = CardDataManager.GetMemoryCardList(0, false).Count(card => card.memoryCard.new_flag == 1)
            + CardDataManager.GetCharaCardList(0, false).Count(card => card.charaCard.new_flag == 1)
            + CardDataManager.GetCardFragmentList(0, false).Count(piece => piece.fragment.have_num >= piece.master_fragment?.need_num);
        SetActive(goBadgeCampaign, IsPictureShown && (CardCampaignDataManager.IsOpenNow() || UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate));
    }
}

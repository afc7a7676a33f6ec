/*
 * Lists the external links as banners and counts the new ones on the tab's badge. Initialize
 * copies the template for each link and routes presses to Open. Open reports the link, clears its
 * new flag, opens its address and refreshes. Both the empty text and the badge come from
 * InfoDataManager.UrlDatas, not from the banners.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;

namespace MIRLAK.ScenePost.UI;

/// <summary>The banners of pages outside the game, which open in the browser.</summary>
public sealed class SiteMenuController : UIBase
{
    [Bound] private BannerBar? bannerBarTemplate;
    [Bound] private Label? textNone;

    private ToggleMenu? siteToggle;

    public void Initialize(ToggleMenu? toggle)
    {
        siteToggle = toggle;
        SetActive(bannerBarTemplate, false);
        var links = InfoDataManager.UrlDatas;
        if (links.Count > 0 && bannerBarTemplate != null)
        {
            foreach (var link in links)
            {
                var banner = Instantiate<BannerBar>(bannerBarTemplate.SceneObject, bannerBarTemplate.Transform.Parent)!;
                SetActive(banner, true);
                banner.Init(link);
                banner.OnOpen = Open;
            }
        }

        UpdateView();
    }

    public void UpdateView()
    {
        var links = InfoDataManager.UrlDatas;
        // The empty text is touched only while the page is visible, and OnEnable repeats the
        // update; the badge is set either way.
        if (SceneObject.ActiveInHierarchy)
        {
            SetText(textNone, LocalizeManager.Get("POST_NOT_INFO"));
            SetActive(textNone, links.Count == 0 || bannerBarTemplate == null);
        }

        siteToggle?.BadgeNum = links.Count(link => link.IsNew);
    }

    protected override void OnEnable() => UpdateView();

    private void Open(Info.Url link)
    {
        new InfoViewInfo { post_data = { info_id = link.id } }.Send(false);
        // Cleared before UpdateView below counts the new links again.
        link.is_new = 0;
        WebAddress.Open(link.url);
        UpdateView();
    }
}

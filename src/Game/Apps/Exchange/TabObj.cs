/*
 * Runs one shop's tab: Init keeps the shop, hooks the toggle and starts loading the banner. The
 * toggle's listener plays the in or out animation and reports the shop through OnSelect only when
 * the tab turns on. The default banner stays up until a texture arrives, and remains if the shop
 * has no master data or the load yields null.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace SpecialExchange;

/// <summary>The tab of one exchange shop: its banner, and a toggle of the group.</summary>
public class TabObj : UIBase
{
    [Bound] private Toggle? toggle;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private RawImage? imageBanner;
    [Bound] private SceneObject? goDefaultBanner;

    public Action<int>? OnSelect { get; set; }

    public Toggle? Toggle => toggle;

    public ShopDataManager.ShopData? ShopData { get; private set; }

    public void Init(ShopDataManager.ShopData shopData)
    {
        ShopData = shopData;
        SceneObject.Name = $"Tab_{shopData.ShopId}";
        SetToggleListener(toggle, isOn =>
        {
            if (isOn)
            {
                animInOut?.In(null, false, 1);
                SePlayer.PlaySE(SeId.Select);
                // Locked while on, so a tap on the chosen tab cannot turn it off; the other branch
                // unlocks it.
                toggle!.Interactable = false;
                OnSelect?.Invoke(shopData.ShopId);
            }
            else
            {
                animInOut?.Out(null, false, 1);
                toggle!.Interactable = true;
            }
        });
        SetActive(goDefaultBanner, true);
        SetActive(imageBanner, false);
        if (shopData.MasterData is { } master)
        {
            GeneralImageManager.Load($"SpecialExchangeBanner/SpecialExchangeBanner_{master.shop_code}_{PictureLanguage.Name}", texture =>
            {
                // The texture may arrive after Init was given another shop; comparing ShopData
                // drops the outdated one.
                if (imageBanner != null && texture != null && ShopData == shopData)
                {
                    SetTexture(imageBanner, texture);
                    SetActive(imageBanner, true);
                    SetActive(goDefaultBanner, false);
                }
            });
        }
    }
}

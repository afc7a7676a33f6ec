/*
 * Runs the exchange screen's header: the title and back button, the currency display, and the icon
 * and held count of the shop's token. OnCreate wires the home and currency buttons once, and Init
 * sets up the title bar and makes the buttons usable. SetItem switches the token shown, while
 * SetNone hides it for a state without a shop. The buttons look up the public actions when
 * pressed, so the owner may assign them after creation.
 */
using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Network.Response;
using EngineUtil;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome.App;

namespace SpecialExchange;

/// <summary>The exchange's header: back to the previous app, the currencies, and how many of the shop's token the player holds.</summary>
public class HeaderViewController : UIBase
{
    [Bound] private TitleBase? title;
    [Bound] private SceneObject? goItemRoot;
    [Bound] private RawImage? imageItemIcon;
    [Bound] private Label? textItemHaveNum;
    [Bound] private HeaderCommon? headerCommon;

    /// <summary>
    /// The token last asked for, used to recognise an icon that arrives late.
    /// </summary>
    private int currentItemId;

    public Action? OnHome { get; set; }

    public Action? OnPrevApp { get; set; }

    public Action? onOpenModal { get; set; }

    public Action? onCloseModal { get; set; }

    public void Init()
    {
        title?.SetTitle(LocalizeManager.Get("HOME_APP_EXCHANGE"));
        title?.SetBackAppMode(AppSceneManager.PrevSceneNameToLocalized(SceneId.SceneSpecialExchange), () => OnPrevApp?.Invoke(), bOneShot: true);
        title?.SetNozoki(false);
        SetButtonInteractable(title?.ButtonBackApp, true);
        if (headerCommon != null)
        {
            foreach (var type in new[] { CurrencyType.Virtual, CurrencyType.Billing })
            {
                headerCommon.SetCurrencyVisible(type, true);
                headerCommon.SetCurrencyButtonVisible(type, true);
                headerCommon.SetCurrencyButtonEnable(type, true);
            }

            SetButtonInteractable(headerCommon.ButtonHome, true);
        }
    }

    public void SetItem(int itemId)
    {
        // The old icon is hidden at once, so it can't stand beside the new token's count while the
        // new picture loads.
        SetActive(imageItemIcon, false);
        if (ItemDataManager.Get(itemId) is not { } item)
        {
            SetText(textItemHaveNum, "");
            return;
        }

        // Brings the token area back after SetNone has hidden it.
        SetActive(goItemRoot, true);
        currentItemId = itemId;
        SetText(textItemHaveNum, item.Data.TotalCount.ToString("#,0"));
        GeneralImageManager.Load(item.MasterData?.ItemIconPath, texture =>
        {
            // Loading may finish after the token has changed: if 7 is asked for and then 9, the
            // picture for 7 finds currentItemId at 9 and is dropped. The null checks cover a
            // header that has gone and a picture that failed to load.
            if (imageItemIcon != null && texture != null && currentItemId == itemId)
            {
                SetTexture(imageItemIcon, texture);
                SetActive(imageItemIcon, true);
            }
        });
    }

    public void SetNone() => SetActive(goItemRoot, false);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(imageItemIcon, false);
        SetText(textItemHaveNum, "");
        if (headerCommon != null)
        {
            headerCommon.SetHomeButton(() => OnHome?.Invoke(), bOneShot: true);
            headerCommon.OnVirtualPlusButton = () => onOpenModal?.Invoke();
            headerCommon.OnVirtualSupplyFinished = () => onCloseModal?.Invoke();
        }
    }
}

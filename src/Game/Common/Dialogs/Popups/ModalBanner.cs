/*
 * Fills a popup with its picture and the buttons its type calls for, and carries it from opening
 * to removal. Init hides every optional part, lets SetButtons show the needed ones and starts Run,
 * which opens the banner, waits for bFinished and hands over to Finish. Taking a jump reaches
 * Finish by another way, through Leave, and isFinishing makes sure that the closing is done once.
 * The popup id kept by Init is what the hide filter sends at that point.
 */
using MIRLAK.Localize;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network;
using UI;
using PopupData = MIRLAK.Data.PopupDataManager.PopupData;

namespace MIRLAK.Modal;

/// <summary>A banner that pops up on the home, with a button to what it advertises.</summary>
public sealed partial class ModalBanner : ModalBase
{
    [Bound] private SceneObject? modalPickupPrefab;
    [Bound] private RawImage imageBanner = null!;
    [Bound] private Image imageBannerDefault = null!;
    [Bound] private Button buttonCloseOnly = null!;
    [Bound] private Button buttonClose = null!;
    [Bound] private TextButton buttonShop = null!;
    [Bound] private TextButton buttonWeb = null!;
    [Bound] private TextButton buttonEvent = null!;
    [Bound] private TextButton buttonPickup = null!;
    [Bound] private HideFilter? hideFilter;
    [Bound] private RawImage imageRevivalGachaLogo = null!;
    [Bound] private RawImage imageRevivalGachaCardCutin = null!;
    [Bound] private TextButton buttonGacha = null!;

    /// <summary>
    /// Lets Init be called again to refill the banner without starting a second Run beside the
    /// first.
    /// </summary>
    private bool bInitialized;
    private bool bFinished;
    /// <summary>
    /// Set by the first Finish, which may come from Run or from a jump.
    /// </summary>
    private bool isFinishing;
    private Action? onMoveScene;
    private int popupId;

    /// <summary>Fills the banner and then shows it; a banner that cannot be filled goes at once, and its opener goes on.</summary>
    public void Init(PopupData? popupData, Action? onMoveScene, bool bViewHideBar)
    {
        (this.onMoveScene, bFinished) = (onMoveScene, false);
        try
        {
            Component[] optional =
                [buttonCloseOnly, buttonClose, buttonShop, buttonWeb, buttonEvent, buttonPickup, buttonGacha, imageRevivalGachaLogo, imageRevivalGachaCardCutin];
            // Everything optional is hidden first because SetButtons only shows parts. After a
            // second Init, buttons of the earlier popup would otherwise remain.
            Array.ForEach(optional, part => SetActive(part, false));
            if (popupData is not null)
            {
                popupId = popupData.PopupID;
                DialogPictures.Show(popupData.ImagePath, imageBanner, imageBannerDefault, bHighPriority: true);
                SetButtons(popupData);
            }

            SetActive(hideFilter, bViewHideBar);
            // Registered for the whole life of the banner and taken back in OnDestroy.
            BackButtonManager.SetBackAction(CloseAction);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            Destroy(SceneObject);
            // Returns before Run is started, so that no routine begins on an object about to be
            // destroyed.
            return;
        }

        if (!bInitialized)
        {
            bInitialized = true;
            StartRoutine(Run());
        }
    }

    /// <summary>
    /// Only raises the flag. A tap on a close button while the banner is still opening therefore
    /// takes effect once Run gets to its wait.
    /// </summary>
    public void CloseAction() => bFinished = true;

    public void OpenPickupModal(PopupData popupData)
    {
        // The showcase is created under the banner's parent, as a sibling and not a child of the
        // banner.
        if (modalPickupPrefab != null && Instantiate<ModalPickup>(modalPickupPrefab, Transform.Parent) is { } showcase)
        {
            showcase.ChangeSortingLayer();
            StartRoutine(showcase.Open(popupData.AppealCard, ModalPickup.From.Banner, false));
        }
    }

    public IEnumerator LoadCutin(int cardId, int imageNo)
    {
        // A card with no code, or an empty one, leaves the cut-in hidden. Code "abc" with image 2
        // asks the bundle for Cutin_abc_2.
        if (ResponseCache.MetaGetData?.GetCardCode(cardId) is { Length: > 0 } code)
        {
            yield return DialogPictures.ShowFromBundle(
                AssetBundle.Utility.GetBattleCutinCardAssetBundleName(code), $"Cutin_{code}_{imageNo}", imageRevivalGachaCardCutin);
        }
    }

    /// <summary>
    /// A second call ends at once, without waiting for the closing that the first has under way.
    /// </summary>
    public IEnumerator Finish()
    {
        if (!isFinishing)
        {
            isFinishing = true;
            // Sent before the closing, while the filter and its tick still exist.
            SendClosePopup();
            yield return Close();
            Destroy(SceneObject);
        }
    }

    public void SendClosePopup() => hideFilter?.SendIfTicked(popupId);

    /// <summary>Opens a web address from the server in the browser; anything else is refused.</summary>
    public static void OpenURL(string? url) => WebAddress.Open(url);

    protected override void OnDestroy()
    {
        BackButtonManager.DelItemBackAction(CloseAction);
        onMoveScene = null;
        base.OnDestroy();
    }

    private static void Offer(TextButton button, string labelKey, Action action)
    {
        button.Init(LocalizeManager.Get(labelKey), action);
        SetActive(button, true);
    }

    private IEnumerator Run()
    {
        yield return Open();
        // Wired only after the opening, so a tap on the background during the animation does not
        // close the banner.
        buttonBg?.SetButtonListener(CloseAction, true);
        yield return new WaitUntil(() => bFinished, this);
        yield return Finish();
    }

    private void SetButtons(PopupData popup)
    {
        // The three named types bring a button of their own, so their close button is the paired
        // one. Others start with the lone one, which SetEvent swaps if it finds a jump.
        ShowClose(isAlone: popup.PopupType is not (PopupType.Lineup or PopupType.URL or PopupType.RevivalGacha));
        switch (popup.PopupType)
        {
            case PopupType.Lineup:
                Offer(buttonShop, "MODAL_BANNER_BUTTON_SHOP", () => ToShopScene(popup.TargetID));
                break;
            case PopupType.URL:
                // Opening the web page leaves the banner up, and SetEvent may add a second button
                // beside this one.
                Offer(buttonWeb, "MODAL_BANNER_BUTTON_WEB", () => OpenURL(popup.Url));
                SetEvent(popup);
                break;
            case PopupType.RevivalGacha:
                Offer(buttonGacha, "MODAL_BANNER_BUTTON_GACHA", () => ToGachaScene(popup.EventTargetId));
                ShowRevival(popup);
                break;
            default:
                SetEvent(popup);
                break;
        }

        // The pattern fails both for a missing AppealCard and for a count of 0.
        if (popup.AppealCard is { CardCount: > 0 })
        {
            Offer(buttonPickup, "MODAL_BANNER_BUTTON_PICKUP", () => OpenPickupModal(popup));
        }
    }

    private void ShowRevival(PopupData popup)
    {
        // Loads in a routine of its own, so the banner and its buttons do not wait for the cut-in.
        StartRoutine(LoadCutin(popup.CardId, popup.ImageNo));
        if (ResponseCache.MetaGetData?.GetGacha(popup.EventTargetId) is { } gacha)
        {
            DialogPictures.Show(gacha.LogoImagePath, imageRevivalGachaLogo);
        }
    }

    /// <summary>
    /// Exactly one of the two buttons is visible after each call, and only that one is given its
    /// label and action.
    /// </summary>
    private void ShowClose(bool isAlone)
    {
        SetActive(buttonCloseOnly, isAlone);
        SetActive(buttonClose, !isAlone);
        (isAlone ? buttonCloseOnly : buttonClose).Init(LocalizeManager.Get("MODAL_BANNER_BUTTON_CLOSE"), CloseAction, true);
    }
}

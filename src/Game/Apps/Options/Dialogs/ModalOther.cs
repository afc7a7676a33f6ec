/*
 * Lists further option entries as buttons copied from a template and sends each press to its
 * target. OnCreate builds the rows once, so the test for the ads' entry is made only then, while
 * Open and Close merely show and hide the object. OnEntry branches by kind: two entries open web
 * pages, one opens the credits dialog, one asks about the subscription and one starts the consent
 * form. The flag bFinished is shared by Open, Close and OpenPage, to keep pages from opening while
 * the dialog is going away.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util;

namespace MIRLAK.Option.Modal;

/// <summary>The options' other entries: the privacy policy, the terms, the credits, the subscription, and where asked for, the ads' consent.</summary>
public sealed class ModalOther : ModalBase
{
    /// <summary>
    /// The order here is the order of the rows, and a kind missing from it gets no button.
    /// </summary>
    private static readonly (ButtonKind kind, string key)[] Entries =
    [
        (ButtonKind.PrivacyPolicy, "OPTION_OTHER_PRIVACYPOLICY"),
        (ButtonKind.TermOfUse, "OPTION_OTHER_TERMOFUSE"),
        (ButtonKind.Credit, "OPTION_CREDIT_TITLE"),
        (ButtonKind.SubscriptionCancel, "OPTION_SUBSCRIPTION_CANCEL_TITLE"),
        (ButtonKind.CustomizationAds, "OPTION_CUSTOMIZATION_ADS"),
    ];

    [Bound] private Label? textTitle;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private MIRLAK.Modal.Button? buttonOther;
    [Bound] private ModalCredit? modalCredit;

    private bool bFinished;

    public enum ButtonKind
    {
        PrivacyPolicy,
        TermOfUse,
        Credit,
        SubscriptionCancel,
        CustomizationAds,
    }

    /// <summary>The store's page for the game's own subscription, or the general one.</summary>
    public static string SubscriptionPage(bool forTheGame) => forTheGame
        ? $"{Settings.StoreSubscriptionsUrl}?sku={Uri.EscapeDataString(Settings.SubscriptionProductId)}&package={Uri.EscapeDataString(Settings.BundleId)}"
        : Settings.StoreSubscriptionsUrl;

    public override IEnumerator Open()
    {
        SetText(buttonClose?.Text, LocalizeManager.Get("OPTION_OTHER_CLOSE"));
        SetActive(SceneObject, true);
        yield return base.Open();
        // Cleared only after the base opening, so when the dialog is shown again its page entries
        // stay without effect until it is fully open.
        bFinished = false;
        buttonClose?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
    }

    public override IEnumerator Close()
    {
        // Set before the closing starts, because the entries can still be pressed while it runs.
        bFinished = true;
        yield return base.Close();
        SetActive(SceneObject, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_OTHER_TITLE"));
        SetActive(buttonOther, false);
        foreach (var (kind, key) in Entries)
        {
            // In the IAB consent framework a gdprApplies of 1 means that the GDPR applies to this
            // user; with any other value the entry is left out.
            if ((kind == ButtonKind.CustomizationAds && DMA.Get_IABTCF_gdprApplies() != 1) || buttonOther == null)
            {
                continue;
            }

            var entry = Instantiate(buttonOther.SceneObject, buttonOther.Transform.Parent).GetComponent<MIRLAK.Modal.Button>();
            SetActive(entry, true);
            // A foreach variable is new in each round, so every button keeps its own kind.
            entry?.Init(LocalizeManager.Get(key), () => OnEntry(kind));
        }

        buttonClose?.Init(LocalizeManager.Get("OPTION_OTHER_CLOSE"), () => StartRoutine(Close()), true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    private void OnBack() => StartRoutine(Close());

    private void OnEntry(ButtonKind kind)
    {
        switch (kind)
        {
            case ButtonKind.PrivacyPolicy:
                OpenPage(ServerSettingType.PrivacyPolicyURL);
                break;
            case ButtonKind.TermOfUse:
                OpenPage(ServerSettingType.TermsOfServiceURL);
                break;
            // Without a bound credits dialog no case matches, and the press does nothing.
            case ButtonKind.Credit when modalCredit != null:
                StartRoutine(modalCredit.Open());
                break;
            case ButtonKind.SubscriptionCancel:
                StartRoutine(AskSubscription());
                break;
            case ButtonKind.CustomizationAds:
                // Runs on the scene manager's instance and not on this dialog, which is
                // deactivated when it closes.
                EngineUtil.Scene.SceneManager.StartRoutineByInstance(DMA.ShowCMP(true));
                break;
        }
    }

    private void OpenPage(ServerSettingType setting)
    {
        // An empty or missing address opens nothing, so the web view is never started without a
        // page.
        if (!bFinished && ServerSettingManager.GetUrl(setting) is { Length: > 0 } address)
        {
            ModalManager.OpenWebView(address, true);
        }
    }

    private static IEnumerator AskSubscription()
    {
        // Read once, so that the question and the page agree: a VIP gets the VIP texts and the
        // store page of the game's own subscription, others the general list.
        var vip = UserManager.IsVipUser();
        var prefix = vip ? "OPTION_SUBSCRIPTION_CANCEL_VIP" : "OPTION_SUBSCRIPTION_CANCEL_NOT_VIP";
        var pressed = false;
        var dialog = ModalManager.Open2Button(
            Size.M, "", LocalizeManager.Get(prefix + "_TITLE"),
            LocalizeManager.Get(prefix + "_YES"), () =>
            {
                pressed = true;
                WebAddress.Open(SubscriptionPage(vip));
            },
            LocalizeManager.Get(prefix + "_NO"), () => pressed = true, true, true, isBackButtonPositive: true);
        // Ends on either answer, or when the dialog is gone without one; the second test keeps the
        // routine from waiting for ever.
        while (!pressed && dialog != null)
        {
            yield return null;
        }
    }
}

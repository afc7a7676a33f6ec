/*
 * Lets the player bring an account over to this device and offers the support menu, both as
 * dialogs over the title. OpenInherit leads to a typed code or, in English, to a Facebook token;
 * both end in TakeOver, which looks the account up on the server and branches on the answer.
 * RunMenu is shared by the two menus and holds the calling routine until the player closes the
 * menu. The support entries run beside the open menu: clearing the cache is held back while the
 * scene's first downloads run, and a changed language rewrites the texts of both title and menu.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.SNS;

namespace MIRLAK.SceneTitle;

// The support menu, and bringing an account over from another device.
public sealed partial class TitleViewController
{
    public static void OpenTakeoverFailedModal() => TitleNotice.Open("TITLE_INHERIT_INHERITFAILED_TEXT", "TITLE_INHERIT_INHERITFAILED_CLOSE");

    public static void OpenTakeoverMineModal() => TitleNotice.Open("TITLE_INHERIT_INHERITMINE_TEXT", "TITLE_INHERIT_INHERITMINE_CLOSE");

    public IEnumerator OpenInherit()
    {
        if (Create<ModalSupport>(modalSupportTemplate) is not { } menu)
        {
            yield break;
        }

        // The code dialog runs in a routine of its own, while RunMenu goes on waiting for the menu
        // beneath it to be closed.
        menu.AddButton("TITLE_INHERIT_PASS", () => StartRoutine(OpenModalCode()));
        if (SaveData.Instance.userData.LanguageId == LanguageId.English)
        {
            // Signing out first lets the player choose another account than the last one.
            menu.AddSnsButton(TakeoverType.Facebook, () => FacebookManager.Logout(() => FacebookManager.Login(TakeOverSocialAccount)));
        }

        menu.SetInherit();
        yield return RunMenu(menu, "TITLE_INHERIT_CLOSE");
    }

    public IEnumerator OpenModalCode()
    {
        if (Create<ModalCode>(modalCodeTemplate) is { } dialog)
        {
            dialog.OnTakeover = (code, password) => StartRoutine(TakeOver(TakeoverType.TakeoverCode, code, password));
            yield return dialog.Open();
        }
    }

    public IEnumerator TakeOver(TakeoverType takeoverType, string code, string pass)
    {
        // A Facebook token travels in the takeover_code field with an empty password, so
        // takeover_type is what tells it from a typed code.
        var api = new UserGetTakeoverCodeOther { post_data = { takeover_code = code, takeover_type = (int)takeoverType, password = pass } };
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(QueueType.Sync);
        LoadingManager.SetSimpleLoading(false);
        // The answer is read only after a success; a failed request ends here and opens no dialog
        // of the title's own.
        if (api.Status != Status.Success)
        {
            yield break;
        }

        var found = api.response_data.takeover_status;
        switch ((TakeoverStatus)found.status)
        {
            case TakeoverStatus.NotFound:
                OpenTakeoverFailedModal();
                break;
            case TakeoverStatus.MyCode:
                OpenTakeoverMineModal();
                break;
            // Without a template for the comparison this case does not match, and the switch ends
            // with the account left as it is.
            case TakeoverStatus.OtherCode when modalTakeoverTemplate != null:
                yield return ReplaceAccount(found, takeoverType, code, pass);
                break;
        }
    }

    private static IEnumerator RunMenu(ModalSupport menu, string closeKey)
    {
        // The close button and a tap on the background both only set this flag. They are wired
        // before the menu opens, and closing is left to the end of the routine, so it happens once
        // whichever was used.
        var isFinished = false;
        menu.SetOk(closeKey, () => isFinished = true);
        menu.SetCancelBg(() => isFinished = true);
        yield return menu.Open();
        yield return new WaitUntil(() => isFinished, menu);
        yield return menu.Close();
    }

    private static void OpenContactPage()
    {
        if (ServerSettingManager.GetUrl(ServerSettingType.ContactUsURL) is { Length: > 0 } address)
        {
            WebAddress.Open(address);
        }
    }

    private void TakeOverSocialAccount(string token)
    {
        // Facebook's login calls back later, when the title may already be destroyed and could run
        // no routine. An empty or null token starts no request.
        if (this != null && !string.IsNullOrEmpty(token))
        {
            StartRoutine(TakeOver(TakeoverType.Facebook, token, ""));
        }
    }

    /// <summary>An account that has never got past the terms has nothing to lose, so there is nothing to compare.</summary>
    private IEnumerator ReplaceAccount(Network.Response.TakeoverStatus found, TakeoverType takeoverType, string code, string pass)
    {
        // The value is null without a sign-in, and null counts here like true: only a definite
        // false opens the comparison. A recorded agreement of 1, for instance, gives false.
        if (SceneTitle.IsFirstAgreementDue != false)
        {
            yield return ModalTakeover.TakeOver(takeoverType, code, pass, null);
        }
        else if (Create<ModalTakeover>(modalTakeoverTemplate) is { } comparison)
        {
            comparison.Init(found, takeoverType, code, pass);
            yield return comparison.Open();
        }
    }

    private IEnumerator OpenSupport()
    {
        if (Create<ModalSupport>(modalSupportTemplate) is not { } menu)
        {
            yield break;
        }

        menu.AddButton("TITLE_SUPPORT_PERFORMANCE", () => Create<ModalPerformance>(modalPerformanceTemplate));
        menu.AddButton("TITLE_SUPPORT_CONTACT_US", OpenContactPage);
        menu.AddButton("TITLE_SUPPORT_CACHE_CLEAR", OpenCacheClear);
        if (OffersLanguages)
        {
            menu.AddButton("TITLE_SUPPORT_LANGUAGE", () => OpenLanguages(menu));
        }

        yield return RunMenu(menu, "TITLE_SUPPORT_CLOSE");
    }

    private void OpenCacheClear()
    {
        ModalCacheClear.Open(
            "",
            LocalizeManager.Get("MODAL_CACHECLEAR_TEXT"),
            LocalizeManager.Get("MODAL_CACHECLEAR_CLOSE"),
            LocalizeManager.Get("MODAL_CACHECLEAR_OK"),
            runningUiTemplate,
            false);
        StartRoutine(WaitProcForGameStart());
    }

    /// <summary>Nothing may be deleted under a download that is still running; the hold goes with the title, however it ends.</summary>
    private IEnumerator WaitProcForGameStart()
    {
        // The flag is static and would stay set after the title is gone, hence the finally. The
        // wait itself ends when the downloads are finished or the scene no longer exists.
        ModalCacheClear.IsClearCacheWait = true;
        try
        {
            yield return new WaitWhile(() => scene != null && !scene.IsFinishedProcessForGameStart);
        }
        finally
        {
            ModalCacheClear.IsClearCacheWait = false;
        }
    }

    private void OpenLanguages(ModalSupport menu)
    {
        if (Create<ModalLanguage>(modalLanguageTemplate) is not { } languages)
        {
            return;
        }

        // The support menu is still open under the language dialog, so its texts must be set again
        // along with the title's.
        languages.OnChanged = () =>
        {
            ResetText();
            menu.ResetText();
            IsChangeLangage = true;
        };
        StartRoutine(languages.Open(bSameSelectEnable: true, bSetBackAction: true));
    }
}

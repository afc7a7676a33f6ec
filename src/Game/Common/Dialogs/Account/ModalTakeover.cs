/*
 * Offers one row for each account that has a recorded first login. The row of the current account
 * just closes the dialog, while the other one starts TakeOver, which sends the code and password
 * to the server. On success the local save is wiped and the root scene loads; on refusal a message
 * is shown and onFailed runs. TakeOver is static, so it can also be run without this dialog.
 */
using EngineUtil.Pf;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.Modal;

/// <summary>Lets the player keep this device's account or take over another, and performs the transfer.</summary>
public sealed class ModalTakeover : BackKeyModal
{
    [Bound] private SceneObject? selectBarPrefab;
    [Bound] private Label textTitle = null!;
    [Bound] private Button? buttonCancel;

    public static IEnumerator TakeOver(TakeoverType takeoverType, string code, string pass, Action? onFailed)
    {
        var api = new UserInputTakeoverCode
        {
            IsDisplayModalIfFailed = true,
            post_data =
            {
                platform_id = (int)PlatformId.Android,
                takeover_code = code,
                takeover_type = (int)takeoverType,
                password = pass,
                term_id = VqePlugin.TermId,
                user_config = [new() { id = (int)ConfigTypeId.Language, value = (int)SaveData.Instance.userData.LanguageId }],
            },
        };
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(false);
        LoadingManager.SetSimpleLoading(false);

        // Success needs a user whose id is not 0; a null user or an id of 0 counts as a refusal.
        // After success onFailed is not called, since the game starts again from the root scene.
        if (api.response_data.takeover_user is { id: not 0 })
        {
            StartAfresh();
            yield break;
        }

        var refusal = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("TITLE_INHERIT_INHERITFAILED_TEXT"), LocalizeManager.Get("TITLE_INHERIT_INHERITFAILED_CLOSE"), null);
        // Holds onFailed back until the message is gone, so the dialog beneath is not dismissed
        // while the player is still reading.
        yield return new WaitWhile(() => refusal != null);
        onFailed?.Invoke();
    }

    public void Init(Network.Response.TakeoverStatus takeoverStatus, TakeoverType takeoverType, string code, string pass)
    {
        // The two sides are tested separately. A side with no login, or with an unset first date,
        // gets no row, so there may be one, two or none beside the cancel button.
        if (takeoverStatus.my_login is { } mine && ServerDate.IsSet(mine.first))
        {
            MakeItem("TITLE_INHERIT_MISSMATCH_CURRENT_TITLE", "TITLE_INHERIT_MISSMATCH_CURRENT_BUTTON", mine.First, mine.Last, closeAction);
        }

        if (takeoverStatus.other_login is { } other && ServerDate.IsSet(other.first))
        {
            // closeAction goes in as the failure step, so a refused transfer ends by closing this
            // dialog.
            MakeItem(
                "TITLE_INHERIT_MISSMATCH_BACKUP_TITLE", "TITLE_INHERIT_MISSMATCH_BACKUP_BUTTON", other.First, other.Last,
                () => StartRoutine(TakeOver(takeoverType, code, pass, closeAction)));
        }
    }

    public void MakeItem(string titleLabel, string buttonLabel, DateTime firstLogin, DateTime lastLogin, Action onSelect)
    {
        // Each row is a copy placed beside the template. It is shown after Init has filled it,
        // because OnCreate has hidden the template.
        if (selectBarPrefab != null && Instantiate<TakeoverItem>(selectBarPrefab, selectBarPrefab.Transform.Parent) is { } row)
        {
            row.Init(titleLabel, buttonLabel, firstLogin, lastLogin, onSelect);
            SetActive(row, true);
        }
    }

    public override IEnumerator Close() => CloseAndDestroy();

    public void closeAction() => Dismiss();

    /// <summary>
    /// The back key, the cancel button and the current account's row all end in the same dismissal,
    /// with the account unchanged.
    /// </summary>
    protected override void OnBackKey() => closeAction();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(selectBarPrefab, false);
        SetText(textTitle, LocalizeManager.Get("TITLE_INHERIT_MISSMATCH_TITLE"));
        buttonCancel?.Init(LocalizeManager.Get("TITLE_INHERIT_MISSMATCH_CANCEL"), closeAction, true);
    }

    private static void StartAfresh()
    {
        // Read before the deletion, so that the value can be written into the new save below.
        var wasAsked = SaveData.Instance.userData.IsShowAdCustmization;
        SaveData.Instance.Delete();
        SaveData.DeleteData();
        if (NoticeWidManager.IsExistInstance)
        {
            NoticeWidManager.ResetNoticeToastInfos();
        }

        SaveData.Instance.userData.IsShowAdCustmization = wasAsked;
        // Saved before the scene loads, so that the restart finds the new save with the kept flag.
        SaveData.Instance.Save();
        SceneManager.Load(SceneId.SceneRoot);
    }
}

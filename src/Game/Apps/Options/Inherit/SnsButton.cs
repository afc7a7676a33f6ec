/*
 * Shows one social account's link state and starts linking or unlinking on a click. Init stores
 * the type and the takeover record, and from then on IsLinked, read from those two fields, decides
 * both the marker and what a click does. An unlinked button signs in through the platform's
 * manager and hands the id to OnTakeOver, whose owner calls Linked back once the server has
 * accepted it. A linked button asks first, then UnlinkProc sends the request and changes the
 * record only on success.
 */
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.SNS;
using UI;
using Takeover = MIRLAK.Network.Response.Takeover;

namespace MIRLAK.Option.Inherit;

/// <summary>Links the account to a social account, or unlinks it; a marker shows that it is linked.</summary>
public sealed class SnsButton : UIBase
{
    [Bound] private TextButton? button;
    [Bound] private Label? textButton;
    [Bound] private SceneObject? goCooperation;
    [Bound] private Label? textCooperation;

    private TakeoverType takeoverType;
    private Takeover? takeOver;

    /// <summary>Links the id of that type; the last argument runs once the server has linked it.</summary>
    public Action<TakeoverType, string, Action<string>>? OnTakeOver { get; set; }

    /// <summary>
    /// Needs both a record and a non-empty code for this button's type; without a record the button
    /// counts as unlinked.
    /// </summary>
    private bool IsLinked => takeOver != null && takeOver.GetCodeByType(takeoverType) != "";

    public void Init(TakeoverType type, Takeover? record)
    {
        (takeoverType, takeOver) = (type, record);
        var label = type switch
        {
            TakeoverType.Facebook => "OPTION_INHERIT_FACEBOOK",
            TakeoverType.SignInWithApple => "OPTION_INHERIT_APPLE",
            _ => "",
        };
        SetText(textButton, LocalizeManager.Get(label));
        // IsLinked reads the type and record fields, so they have to be assigned before this call.
        SetActive(goCooperation, IsLinked);
        button?.SetButtonListener(OnClick);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textCooperation, LocalizeManager.Get("OPTION_INHERIT_DONE"));
    }

    private void OnClick()
    {
        if (IsLinked)
        {
            ModalManager.Open2Button(
                Size.S, "", LocalizeManager.Get("OPTION_INHERIT_CANCELMODAL_TEXT"),
                LocalizeManager.Get("OPTION_INHERIT_CANCELMODAL_CANCEL"), null,
                LocalizeManager.Get("OPTION_INHERIT_CANCELMODAL_OK"), Unlink);
            return;
        }

        switch (takeoverType)
        {
            case TakeoverType.Facebook:
                // The sign-in's answer lifts the block; a screen left before it comes takes the block down with this button.
                LoadingManager.BlockTouch().HandTo(this);
                // The login starts from the logout's callback, so it cannot begin before the
                // logout has reported back.
                FacebookManager.Logout(() => FacebookManager.Login(id =>
                {
                    // The block is lifted before the id is examined, so a sign-in that yields no
                    // id also gives the screen back.
                    LoadingManager.UnblockTouch();
                    if (id != "")
                    {
                        OnTakeOver?.Invoke(TakeoverType.Facebook, id, Linked);
                    }
                }));
                break;
            case TakeoverType.SignInWithApple:
                LoadingManager.BlockTouch().HandTo(this);
                SignInWithAppleManager.Login((id, _) =>
                {
                    LoadingManager.UnblockTouch();
                    if (id != "" && OnTakeOver != null)
                    {
                        OnTakeOver(takeoverType, id, Linked);
                    }
                });
                break;
        }
    }

    private void Linked(string id)
    {
        // The shared record is updated first because the marker is then recomputed from it.
        takeOver?.SetCode(takeoverType, id);
        SetActive(goCooperation, IsLinked);
    }

    /// <summary>The link is dropped here only once the server has dropped it.</summary>
    private void Unlink() => StartRoutine(UnlinkProc());

    private IEnumerator UnlinkProc()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new UserUpdateTakeoverCode();
        api.post_data.takeover_type = (int)takeoverType;
        api.post_data.takeover_code = "";
        yield return api.Send(QueueType.SyncQueue);
        LoadingManager.SetSimpleLoading(false);
        // Both the request itself and the server's verdict must succeed; if either fails, the
        // record and the marker stay as they were and a dialog reports it.
        if (api.Status == Status.Success && api.Verdict == AppStatus.Success)
        {
            // Clearing the code keeps the record in step with the server, so the next click offers
            // the sign-in, not the unlink question.
            takeOver?.SetCode(takeoverType, "");
            SetActive(goCooperation, false);
        }
        else
        {
            ModalManager.Open1Button(Size.S, "", LocalizeManager.Get("OPTION_INHERIT_UNLINK_FAILED"), LocalizeManager.Get("OPTION_INHERIT_SNS_FAILED_OK"), null, true);
        }
    }
}

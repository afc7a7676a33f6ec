/*
 * Carries the shared course of the dialogs that edit one line of text. A subclass calls SetUp from
 * OnCreate, fills the field in Open, and overrides SetApi to store the text and OpenNgWordModal to
 * report a refusal. OnOk runs the steps in order: the local word test, the server's word test,
 * SetApi, then OnChange and Close. The field is disabled while this runs and enabled again only on
 * a refusal, so a subclass has to enable it at each opening.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.Modal;

/// <summary>A dialog of one line of text that the player writes for others to read, tested for forbidden words before it is stored.</summary>
public class ModalInputBase : ModalBase
{
    [Bound] protected Label? textTitle;
    [Bound] protected Label? textSentence;
    [Bound] protected InputField? input;
    [Bound] protected MIRLAK.Modal.Button? buttonCancel;
    [Bound] protected MIRLAK.Modal.Button? buttonOk;

    /// <summary>
    /// Set by a subclass in OnCreate; it turns on is_address_check in the server's word test.
    /// </summary>
    protected bool bIntroduction;

    /// <summary>Called with the accepted text once the server has stored it.</summary>
    public Action<string>? OnChange { get; set; }

    public override IEnumerator Open()
    {
        SetActive(SceneObject, true);
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        SetActive(SceneObject, false);
    }

    public IEnumerator OnOk()
    {
        SetInputEnabled(false);
        var text = input?.Text ?? "";
        // An empty text is not an error: the dialog closes with nothing sent, and OnChange is not
        // called.
        if (text.Length > 0)
        {
            // The local test comes first, so a word it knows is refused without a request to the
            // server.
            if (SettingValue.IsNgWord(text))
            {
                SetInputEnabled(true);
                OpenNgWordModal();
                yield break;
            }

            LoadingManager.SetSimpleLoading(true);
            var check = new SystemNgWordCheck();
            check.post_data.word = text;
            check.post_data.is_address_check = bIntroduction ? 1 : 0;
            yield return check.Send(false);
            // Each way out after the loading display was turned on has to turn it off again, or it
            // would stay over the game.
            if (check.response_data.ng_check.is_ok == 0)
            {
                SetInputEnabled(true);
                LoadingManager.SetSimpleLoading(false);
                OpenNgWordModal();
                yield break;
            }

            // A coroutine cannot return a value, so SetApi reports through the callback. The flag
            // starts as false, so a SetApi that never calls back counts as a refusal.
            var stored = false;
            yield return SetApi(text, ok => stored = ok);
            LoadingManager.SetSimpleLoading(false);

            // A text that the server refused stays in the field, and the page keeps what it showed.
            if (!stored)
            {
                SetInputEnabled(true);
                OpenNgWordModal();
                yield break;
            }

            OnChange?.Invoke(text);
        }

        yield return Close();
    }

    public void OnCancel()
    {
        SetInputEnabled(false);
        StartRoutine(Close());
    }

    /// <summary>Stores the text on the server, and says whether it was taken.</summary>
    protected virtual IEnumerator SetApi(string text, Action<bool> onStored)
    {
        // The base stores nothing and leaves onStored uncalled, so a subclass must override this
        // and report true for OnOk to accept a text.
        yield break;
    }

    protected virtual void OpenNgWordModal()
    {
    }

    /// <summary>
    /// Both must hold: the request went through, and the server's application accepted it.
    /// </summary>
    protected static bool Succeeded(Network.Api.Base api) => api.Status == Status.Success && api.Verdict == AppStatus.Success;

    protected void OpenRefusal(string textKey, string buttonKey)
    {
        var dialog = ModalManager.Open1Button(Size.S, "", LocalizeManager.Get(textKey), LocalizeManager.Get(buttonKey), null, true);
        dialog?.SetBgButtonListener(dialog.OnClick(null), true);
    }

    protected void SetUp(string titleKey, string sentenceKey, string okKey, string cancelKey, int characterLimit)
    {
        SetText(textTitle, LocalizeManager.Get(titleKey));
        SetText(textSentence, LocalizeManager.Get(sentenceKey));
        buttonOk?.Init(LocalizeManager.Get(okKey), () => StartRoutine(OnOk()));
        buttonCancel?.SeId = SeId.Cancel;
        buttonCancel?.Init(LocalizeManager.Get(cancelKey), OnCancel);
        if (input != null)
        {
            input.CharacterLimit = characterLimit;
            input.Validate = (_, _, typed) => SettingValue.NameCharacter(typed);
        }
    }

    protected void SetInputEnabled(bool flag) => SetButtonInteractable(input, flag);

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnCancel);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnCancel);
        base.OnDisable();
    }
}

/*
 * Runs a dialog whose buttons are matched to ButtonKind by their position in the array. Open
 * labels the buttons, shows the dialog and attaches the actions only after the base opening has
 * finished. The close button, the background and the back action all lead to Close, which hides
 * the object once the base closing is done.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.Option.Modal;

/// <summary>The contact dialog: the questions and answers in the web view, and the support page in the device's browser.</summary>
public sealed class ModalContact : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private MIRLAK.Modal.Button?[] buttons = [];

    public enum ButtonKind
    {
        FAQ,
        Support,
        /// <summary>
        /// Counts the kinds above it, so it must stay last; Open hides the buttons from this index
        /// on.
        /// </summary>
        MAX,
    }

    public override IEnumerator Open()
    {
        buttonClose?.Init(LocalizeManager.Get("OPTION_CONTACTS_CLOSE"), null, true);
        for (var i = 0; i < buttons.Length; i++)
        {
            if (i >= (int)ButtonKind.MAX)
            {
                SetActive(buttons[i], false);
            }

            // The text keys count from 1 and the array from 0, so button 0 takes
            // OPTION_CONTACTS_1.
            buttons[i]?.Init(LocalizeManager.Get($"OPTION_CONTACTS_{i + 1}"), null, true);
        }

        SetActive(SceneObject, true);
        yield return base.Open();
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } button && button.SceneObject.ActiveSelf)
            {
                SetButtonAction((ButtonKind)i);
            }
        }

        buttonClose?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        SetActive(SceneObject, false);
    }

    /// <summary>
    /// The address is looked up at the press, and a missing or empty one makes the press do
    /// nothing. A kind with no button in the array is passed over.
    /// </summary>
    public void SetButtonAction(ButtonKind kind) => buttons.ElementAtOrDefault((int)kind)?.SetButtonListener(() =>
    {
        switch (kind)
        {
            case ButtonKind.FAQ when ServerSettingManager.GetUrl(ServerSettingType.FaqURL) is { Length: > 0 } faq:
                ModalManager.OpenWebView(faq, true);
                break;
            case ButtonKind.Support when ServerSettingManager.GetUrl(ServerSettingType.ContactUsURL) is { Length: > 0 } support:
                WebAddress.Open(support);
                break;
        }
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_CONTACTS_TITLE"));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        // Must name the same handler that OnEnable registered.
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    private void OnBack() => StartRoutine(Close());
}

/*
 * Builds a list of help buttons from a template, one for each kind that IsDisplay allows. Open
 * makes the rows anew, plays the base opening and only then attaches the actions; a press leads
 * either to the balance dialog or to a web page looked up in a table. Close runs the base closing,
 * then the caller's CloseModalAction, and finally destroys or hides the object depending on
 * IsAutoDelete. The two tables and the enum have to be kept in step when a kind is added.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.Option.Modal;

/// <summary>The help pages: most open a page in the web view; the balance and the two legal pages only where yen are the currency.</summary>
public sealed class ModalHelp : ModalBase
{
    /// <summary>
    /// Open indexes this table directly, so every ButtonKind needs an entry; a kind without one
    /// would throw KeyNotFoundException while the list is built.
    /// </summary>
    private static readonly Dictionary<ButtonKind, string> localizeLabels = new()
    {
        [ButtonKind.Question] = "OPTION_HELP_1",
        [ButtonKind.HowToPlay] = "OPTION_HELP_2",
        [ButtonKind.AboutApp] = "OPTION_HELP_3",
        [ButtonKind.Others] = "OPTION_HELP_4",
        [ButtonKind.Events] = "OPTION_HELP_5",
        [ButtonKind.CheckItem] = "OPTION_HELP_6",
        [ButtonKind.ActOnSettlement] = "OPTION_HELP_7",
        [ButtonKind.SpecifiedCommercialTransactions] = "OPTION_HELP_8",
    };

    /// <summary>
    /// CheckItem has no entry because it opens a dialog, not a page. A press on a kind found
    /// neither there nor here does nothing.
    /// </summary>
    private static readonly Dictionary<ButtonKind, ServerSettingType> pages = new()
    {
        [ButtonKind.Question] = ServerSettingType.Question,
        [ButtonKind.HowToPlay] = ServerSettingType.HowToPlay,
        [ButtonKind.AboutApp] = ServerSettingType.AboutApp,
        [ButtonKind.Others] = ServerSettingType.Others,
        [ButtonKind.Events] = ServerSettingType.Events,
        [ButtonKind.ActOnSettlement] = ServerSettingType.PaymentLaw,
        [ButtonKind.SpecifiedCommercialTransactions] = ServerSettingType.TransactionLaw,
    };

    [Bound] private Label? textTitle;
    [Bound] private MIRLAK.Modal.Button? buttonClose;
    [Bound] private MIRLAK.Modal.Button? buttonPrefab;

    private readonly List<Button> buttons = [];

    public enum ButtonKind
    {
        Question,
        HowToPlay,
        AboutApp,
        Others,
        Events,
        CheckItem,
        ActOnSettlement,
        SpecifiedCommercialTransactions,
    }

    /// <summary>The options app that opened the help, when it was opened there.</summary>
    public OptionRoot? root { get; set; }

    public bool IsAutoDelete { get; set; }

    public Action? CloseModalAction { get; set; }

    /// <summary>The balance and the legal pages are for players who pay in yen; before sign-in all are shown.</summary>
    public static bool IsDisplay(ButtonKind kind)
    {
        // Without a login response or its user_config there is no currency setting to test, so
        // nothing is held back.
        if (ResponseCache.UserLogin?.user_config is not { } config)
        {
            return true;
        }

        // The setting matters only for the three named kinds: with JpyModeSwitch at 0 the list has
        // the other five rows, and with any other value all eight.
        return kind is not (ButtonKind.CheckItem or ButtonKind.ActOnSettlement or ButtonKind.SpecifiedCommercialTransactions)
            || config.Get(ConfigTypeId.JpyModeSwitch) != 0;
    }

    public override IEnumerator Open()
    {
        // A hidden dialog keeps its rows, so they are removed first; otherwise a second opening
        // would list each entry twice. Rebuilding also applies IsDisplay to the current login
        // data.
        buttons.ForEach(entry => Destroy(entry.button?.SceneObject));
        buttons.Clear();
        buttonClose?.Init(LocalizeManager.Get("OPTION_HELP_CLOSE"), null, true);
        if (buttonPrefab != null)
        {
            // Enum.GetValues returns the kinds by ascending value, so the order in which the enum
            // declares them is the order of the rows.
            foreach (var kind in Enum.GetValues<ButtonKind>().Where(IsDisplay))
            {
                var button = Instantiate(buttonPrefab.SceneObject, buttonPrefab.Transform.Parent).GetComponent<MIRLAK.Modal.Button>();
                SetActive(button, true);
                button?.Init(LocalizeManager.Get(localizeLabels[kind]), null);
                buttons.Add(new Button { kind = kind, button = button });
            }
        }

        SetActive(SceneObject, true);
        yield return base.Open();
        // The rows were created with a null action and get their real one only after the base
        // opening has finished, so a press during the opening starts nothing.
        buttons.ForEach(SetButtonAction);
        buttonClose?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        // The caller's action runs after the base closing but before the object is destroyed or
        // hidden, so it can still use the dialog.
        CloseModalAction?.Invoke();
        if (IsAutoDelete)
        {
            Destroy(SceneObject);
        }
        else
        {
            SetActive(SceneObject, false);
        }
    }

    public void SetButtonAction(Button entry) => entry.button?.SetButtonListener(() =>
    {
        if (entry.kind == ButtonKind.CheckItem)
        {
            ModalManager.OpenViewGemPoints();
        }
        else if (pages.TryGetValue(entry.kind, out var page))
        {
            ModalManager.OpenWebView(ServerSettingManager.GetUrl(page), true);
        }
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_HELP_TITLE"));
        SetActive(buttonPrefab, false);
        // Callers must set these two after OnCreate has run, as values given earlier are lost
        // here.
        CloseModalAction = null;
        IsAutoDelete = false;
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

    /// <summary>One entry of the list.</summary>
    public sealed class Button
    {
        public ButtonKind kind;
        public MIRLAK.Modal.Button? button;
    }
}

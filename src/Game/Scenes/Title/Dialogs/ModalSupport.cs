/*
 * Builds a menu from calls that its opener makes: AddButton and AddSnsButton copy the template
 * into rows, while SetOk, SetCancel, SetCancelBg and SetInherit set up the fixed parts. AddButton
 * and SetOk also record how to set their label again, which ResetText uses after a change of
 * language. The back key is stopped on enabling, and gets an action from SetOk.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;

namespace MIRLAK.SceneTitle;

/// <summary>A menu that its opener fills with buttons: the title's support and account-transfer menus.</summary>
public sealed class ModalSupport : ModalBase
{
    /// <summary>
    /// A type without an entry here gets no row from AddSnsButton, so a new network needs its label
    /// key added first.
    /// </summary>
    private static readonly Dictionary<TakeoverType, string> socialLabels = new()
    {
        [TakeoverType.Facebook] = "TITLE_INHERIT_FACEBOOK",
        [TakeoverType.SignInWithApple] = "TITLE_INHERIT_APPLE",
    };

    /// <summary>How to set each label again, with its key.</summary>
    private readonly List<(Action<string> Set, string Key)> cachedTexts = [];

    [Bound] private SupportButton buttonTemplate = null!;
    [Bound] private Button? buttonCancel;
    [Bound] private Button buttonOk = null!;
    [Bound] private Button? buttonHelp;
    [Bound] private Label? textComment;

    private Action? closeAction;

    public void AddButton(string localizeLabel, Action action)
    {
        var row = AddRow();
        row.Init(LocalizeManager.Get(localizeLabel), action);
        cachedTexts.Add((row.SetText, localizeLabel));
    }

    public void AddSnsButton(TakeoverType takeoverType, Action action)
    {
        if (socialLabels.TryGetValue(takeoverType, out var label))
        {
            // Linked means that the login response holds a non-empty code for this type. A missing
            // response, missing takeover data or an empty code all count as not linked.
            var isLinked = !string.IsNullOrEmpty(ResponseCache.UserLogin?.takeover?.GetCodeByType(takeoverType));
            AddRow().Init(LocalizeManager.Get(label), action, takeoverType, isLinked);
        }
    }

    /// <summary>
    /// Takes finished text, where SetOk and AddButton take a key to look up.
    /// </summary>
    public void SetCancel(string buttonText, Action action)
    {
        SetActive(buttonCancel, true);
        buttonCancel?.Init(buttonText, action, bOneShot: true);
    }

    /// <summary>The action also answers the back key, which does nothing until then.</summary>
    public void SetOk(string localizeLabel, Action action)
    {
        SetActive(buttonOk, true);
        buttonOk.Init(LocalizeManager.Get(localizeLabel), action, bOneShot: true);
        cachedTexts.Add((text => SetText(buttonOk.Text, text), localizeLabel));
        // Kept because OnDisable must hand back the same delegate that was registered for the back
        // key.
        closeAction = action;
        BackButtonManager.SetBackAction(action);
    }

    public void SetCancelBg(Action action) => buttonBg?.SetButtonListener(action, bOneShot: true);

    /// <summary>Adds what the account-transfer menu has beside its rows.</summary>
    public void SetInherit()
    {
        SetActive(textComment, true);
        SetText(textComment, LocalizeManager.Get("TITLE_INHERIT_COMMENT"));
        SetActive(buttonHelp, true);
        buttonHelp?.Init("", () => ModalManager.OpenWebView(ServerSettingManager.GetUrl(ServerSettingType.TakeoverUrl), bBgClose: true));
    }

    /// <summary>
    /// The keys are looked up anew, so the labels follow the language that LocalizeManager has at
    /// the time of the call.
    /// </summary>
    public void ResetText() => cachedTexts.ForEach(label => label.Set(LocalizeManager.Get(label.Key)));

    public override IEnumerator Close()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hidden until SetInherit shows them, so a plain support menu has neither.
        SetActive(textComment, false);
        SetActive(buttonHelp, false);
    }

    protected override void OnEnable() => BackButtonManager.BackStop = true;

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    private SupportButton AddRow()
    {
        var row = Instantiate<SupportButton>(buttonTemplate.SceneObject, buttonTemplate.Transform.Parent)!;
        SetActive(row, true);
        return row;
    }
}

/*
 * Shows one fixed text in a scrolling view, in a dialog that can be opened repeatedly: OnCreate
 * fills in the texts, Open binds the closing actions and Close only deactivates the object. The
 * close button, the background and the back key all end in Close.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;

namespace MIRLAK.Option.Modal;

/// <summary>The credits: who made the game, in one long text that opens at its top.</summary>
public sealed class ModalCredit : ModalBase
{
    [Bound] private Label? textTitle;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? textSentence;
    [Bound] private MIRLAK.Modal.Button? buttonClose;

    public override IEnumerator Open()
    {
        buttonClose?.Init(LocalizeManager.Get("OPTION_CREDIT_CLOSE"), () => StartRoutine(Close()), true);
        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
        SetActive(SceneObject, true);
        // A hidden dialog keeps its scroll position, so each opening moves the view back to 1, its
        // top end.
        scrollRect?.VerticalNormalizedPosition = 1;
        yield return base.Open();
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        SetActive(SceneObject, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("OPTION_CREDIT_TITLE"));
        SetText(textSentence, LocalizeManager.Get("OPTION_CREDIT_TEXT"));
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
}

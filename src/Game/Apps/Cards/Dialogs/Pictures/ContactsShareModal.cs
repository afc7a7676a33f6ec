/*
 * Asks one question and reports the answer through callbacks. Init wires the buttons, the
 * background and the back action to Then, which runs the chosen action and closes. Finish then
 * plays the dismissal, calls the close callback and destroys the object, so a caller receives the
 * answer first and the closing afterwards.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Modal;

namespace MIRLAK.SceneContacts;

/// <summary>One question before a share: a sentence, two choices and a cancel; made for the question and gone once it is answered.</summary>
public sealed class ContactsShareModal : UIBase
{
    [Bound] private Canvas? canvas;
    [Bound] private ModalBlur? blur;
    [Bound] private PushButton? buttonBg;
    [Bound] private AnimationInOut? anmInOut;
    [Bound] private Label? textSentence;
    [Bound] private Modal.Button? select1;
    [Bound] private Modal.Button? select2;
    [Bound] private Modal.Button? CancelBtn;

    private Action? closeAct;
    private Action? onCancel;

    public void Init(
        string sentence, string select1Text, Action? actionSelect1, string select2Text, Action? actionSelect2, string cancelText, Action? actionCancel,
        Action? actionClose)
    {
        // Kept because the back action passes no argument and must still cancel like the cancel
        // button and the background.
        onCancel = actionCancel;
        SetText(textSentence, sentence);
        select1?.Init(select1Text, () => Then(actionSelect1), true);
        select2?.Init(select2Text, () => Then(actionSelect2), true);
        CancelBtn?.Init(cancelText, () => Then(actionCancel), true);
        SetButtonListener(buttonBg, () => Then(actionCancel), true);
        closeAct = actionClose;
        BackButtonManager.SetBackAction(OnBack);
    }

    public void OnBack() => Then(onCancel);

    public void Close()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        ModalManager.StartRoutineByInstance(Finish());
    }

    private void Then(Action? action)
    {
        // The answer is delivered before the dismissal begins, so the caller's choice is already
        // set when the close callback runs. A null action only closes.
        action?.Invoke();
        Close();
    }

    private IEnumerator Finish()
    {
        yield return ModalBlur.Dismiss(blur, anmInOut);

        // Called before the object is destroyed, which lets a waiting caller tell an answered
        // question from one that was removed.
        closeAct?.Invoke();
        if (this != null)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (canvas != null)
        {
            SceneManager.RegisterCanvas(canvas, bForceChange: true);
            canvas.SortingLayer = "ModalFront";
        }
    }
}

using Common.Modal;
using EngineUtil.Animation;

namespace MIRLAK.Modal;

/// <summary>The common dialog: a title, a text and up to two buttons. It closes itself once it has been answered.</summary>
public class ModalCommon : UIBase
{
    private const string SortingLayer = "ModalFront";

    /// <summary>Cleared right after opening by a caller that runs <see cref="Finish"/> itself.</summary>
    public bool IsAutoFinish = true;

    [Bound] protected Canvas? canvas;
    [Bound] protected ModalBlur? blur;
    [Bound] protected Button? buttonBg;
    [Bound] protected AnimationInOut? anmInOut;
    [Bound] protected SceneObject? goTitle;
    [Bound] protected Label? textTitle;
    [Bound] protected Label? textSentence;
    [Bound] protected Button? buttonPositive;
    [Bound] protected Button? buttonNegative;

    protected Action? closeAction;
    protected bool bFinished;

    private bool isFinishing;

    public bool isPlayAnim => anmInOut != null && anmInOut.IsPlaying;

    public Canvas? Canvas => canvas;

    private bool IsClosing => isFinishing || (bFinished && IsAutoFinish);

    public void InitNoButton(string? title, string? sentence)
    {
        SetTexts(title, sentence);
        SetActive(buttonPositive, false);
        SetActive(buttonNegative, false);

        // The empty row would leave a gap under the text.
        if (buttonPositive?.Transform.Parent is { } row && row != Transform)
        {
            row.SceneObject.SetActive(false);
        }
    }

    public void Init1Button(string? title, string? sentence, string? buttonText, Action? action, bool bOneShot)
    {
        PushBackAction(action);
        SetTexts(title, sentence);
        buttonPositive?.Init(buttonText, OnClick(action), bOneShot);
        SetActive(buttonNegative, false);
    }

    public void Init2Button(
        string? title, string? sentence, string? buttonTextNegative, Action? actionNegative, string? buttonTextPositive, Action? actionPositive,
        bool bOneShotNegative, bool bOneShotPositive, bool isBackButtonPositive = false)
    {
        PushBackAction(isBackButtonPositive ? actionPositive : actionNegative);
        SetTexts(title, sentence);
        SetActive(buttonNegative, true);
        buttonNegative?.Init(buttonTextNegative, OnClick(actionNegative), bOneShotNegative);
        buttonPositive?.Init(buttonTextPositive, OnClick(actionPositive), bOneShotPositive);
    }

    /// <summary>Space and Enter give the negative answer, the safe one, and the gold button takes a click.</summary>
    public void KeysAnswerNegative()
    {
        if (GetComponentInChildren<DialogKeys>(includeInactive: true) is { } keys && buttonNegative != null)
        {
            keys.KeysAnswer = buttonNegative.PushButton;
        }
    }

    public void SetTitle(string? title)
    {
        if (string.IsNullOrEmpty(title))
        {
            SetActive(goTitle, false);
        }
        else
        {
            SetText(textTitle, title);
        }
    }

    /// <summary>Lets a tap beside the dialog answer it.</summary>
    public void SetBgButtonListener(Action? action, bool bOneShot = false)
    {
        buttonBg?.ButtonInteractable = true;
        buttonBg?.SetButtonListener(OnClick(action), bOneShot);
    }

    public void OverwriteBackAction(Action? action)
    {
        BackButtonManager.DelItemBackAction(closeAction);
        PushBackAction(action);
    }

    /// <summary>Makes an answer of the action. A dialog that is already closing takes no second one.</summary>
    public Action OnClick(Action? action) => () =>
    {
        if (!IsClosing)
        {
            action?.Invoke();
            bFinished = true;
        }
    };

    public IEnumerator Finish(Action? onFinish = null)
    {
        isFinishing = true;
        blur?.Close();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }

        onFinish?.Invoke();
        Destroy(SceneObject);
    }

    public Label? GetButtonText(bool bPositive) => (bPositive ? buttonPositive : buttonNegative)?.Text;

    protected override void OnCreate()
    {
        // It may stand while the scene changes beneath it, and must then be drawn by the new scene.
        canvas?.GetComponent<DialogCamera>()?.FollowScenes();
        canvas?.SortingLayer = SortingLayer;
        buttonBg?.ButtonInteractable = false;
    }

    protected override void OnStart() => StartRoutine(Start());

    protected virtual IEnumerator Start()
    {
        if (IsAutoFinish)
        {
            yield return new WaitUntil(() => bFinished, this);
            yield return Finish();
        }
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        BackButtonManager.DelItemBackAction(closeAction);
    }

    private void SetTexts(string? title, string? sentence)
    {
        SetTitle(title);
        SetText(textSentence, sentence);
    }

    private void PushBackAction(Action? action)
    {
        closeAction = OnClick(action);
        BackButtonManager.SetBackAction(closeAction);
    }
}

/*
 * Shows the progress of one card's fragments and ends with a close or a composite. Init arms the
 * ways out and then fills the texts, picture and slider, while Run, begun at start, plays the
 * entrance, waits for the answer, plays the exit and destroys the dialog. The buttons, the
 * background and the back key all lead to Finish, which accepts the first answer and runs its
 * callback. Run and Finish share nothing but the Finished answer.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneHome.App;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>A card's fragments: how many are held and needed, and the way to piece them together.</summary>
public sealed class ModalCardParts : UIBase
{
    [Bound] private Canvas canvas = null!;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label textNameCardParts = null!;
    [Bound] private Label textSentence = null!;
    [Bound] private Slider slider = null!;
    [Bound] private Label textProgress = null!;
    [Bound] private CardPartsLUI cardImage = null!;
    [Bound] private Image? cardImageDefault;
    [Bound] private Button closeButton = null!;
    [Bound] private Button cancelButton = null!;
    [Bound] private Button compositeButton = null!;
    [Bound] private PushButton eventTriggerBack = null!;

    private Answer? finished;
    private Action? onClose;
    private Action? onComposite;

    public Canvas Canvas => canvas;

    /// <summary>
    /// Offers nothing but closing, so the cancel and composite buttons are hidden.
    /// </summary>
    public void Init(CardDataManager.CardFragmentData? fragmentData, Action? onClose, bool isMovieStillMark)
    {
        SetActive(cancelButton, false);
        SetActive(compositeButton, false);
        Arm(closeButton, "CARDPARTS_DETAIL_CLOSE", onClose);
        Fill(fragmentData, isMovieStillMark);
    }

    public void Init(CardDataManager.CardFragmentData? fragmentData, Action? onClose, Action? onComposite, bool isMovieStillMark)
    {
        var master = fragmentData?.master_fragment;
        SetActive(closeButton, false);
        // The composite button needs enough fragments: 10 held of 10 shows it, 9 of 10 hides it.
        // Missing data compares as false and hides it too.
        SetActive(compositeButton, fragmentData?.fragment.have_num >= master?.need_num);
        Arm(cancelButton, "CARDPARTS_DETAIL_CANCEL", onClose);
        compositeButton.Init(LocalizeManager.Get("CARDPARTS_DETAIL_COMPOSITE"), () => OnClick_Composite(master?.item_id ?? -1), true);
        this.onComposite = onComposite;
        Fill(fragmentData, isMovieStillMark);
    }

    public void Setup(CardDataManager.CardFragmentData? fragmentData, bool isMovieStillMark)
    {
        // Without master data there is nothing to show; the close set up by Arm still works.
        if (fragmentData?.master_fragment is not { } master)
        {
            return;
        }

        cardImage.Init(fragmentData, cardImageDefault, isMovieStillMark);
        var item = (ItemDataManager.Get(master.item_id) ?? ItemDataManager.Get_NoUser(master.item_id)).MasterData;
        SetText(textNameCardParts, item?.title ?? "");
        SetText(textSentence, item?.detail ?? "");
        slider.MaxValue = master.need_num;
        slider.Value = fragmentData.fragment.have_num;
        SetText(textProgress, DialogText.Format("GACHA_MODAL_CARDPARTS_PROGRESS", fragmentData.fragment.have_num, master.need_num));
        SetButtonListener(eventTriggerBack, () =>
        {
            OnClick_Close();
            SePlayer.PlaySE(SeId.Cancel);
        });
    }

    public void OnClick_Close() => Finish(onClose);

    /// <summary>
    /// The item must be chosen before the scene loads. All of this runs inside Finish, so a second
    /// press loads nothing again.
    /// </summary>
    public void OnClick_Composite(int fragmentItemId) => Finish(() =>
    {
        SceneContacts.SceneContacts.option.SelectCardPartsItemId = fragmentItemId;
        AppSceneManager.LoadAppScene(SceneId.SceneContacts);
        onComposite?.Invoke();
    });

    protected override void OnCreate()
    {
        SetActive(cardImageDefault, true);
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnDestroy()
    {
        // A press that comes after the dialog is gone then finds no callback to run.
        onClose = onComposite = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The button and the back key share OnClick_Close, the same method that Finish later takes off
    /// the back key.
    /// </summary>
    private void Arm(Button button, string labelKey, Action? onClose)
    {
        button.Init(LocalizeManager.Get(labelKey), OnClick_Close, true);
        this.onClose = onClose;
        BackButtonManager.SetBackAction(OnClick_Close);
    }

    /// <summary>
    /// Created by whichever needs it first: a failed fill can answer during Init, before Run has
    /// begun to wait, and both must see the same answer.
    /// </summary>
    private Answer Finished => finished ??= new Answer(this, "the card's fragments");

    // The close is armed first: a dialog that cannot be filled then goes at once, answered as a close, rather than stand with nothing
    // that closes it.
    private void Fill(CardDataManager.CardFragmentData? fragmentData, bool isMovieStillMark)
    {
        try
        {
            Setup(fragmentData, isMovieStillMark);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
            OnClick_Close();
        }
    }

    /// <summary>
    /// The answer is marked as given before its callback runs, so a callback that closes again, or
    /// a press during the exit, does nothing. The callback does not wait for the exit animation.
    /// </summary>
    private void Finish(Action? answer)
    {
        if (!Finished.IsGiven)
        {
            Finished.Give();
            BackButtonManager.DelBackAction(OnClick_Close);
            answer?.Invoke();
        }
    }

    private IEnumerator Run()
    {
        yield return animInOut?.In();
        yield return Finished;
        yield return animInOut?.Out();
        Destroy(SceneObject);
    }
}

using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.Modal;

/// <summary>A card's details over a screen outside the card app. The screen creates it from a template of its own.</summary>
public sealed class CardInfoModal : CardInfoUIBase
{
    [Bound] private Canvas canvas = null!;
    [Bound] private ModalBlur? blur;
    [Bound] private AnimationInOut? anim;
    [Bound] private PushButton? closeBtn;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private Label? closeBtnText;
    [Bound] private SceneObject? scal;
    [Bound] private RectTransform? closeBtn_Rect;
    [Bound] private RectTransform? tutorial_Mask_SkillInfo_Rect;

    private Action? goTree;
    private SceneObject? reopenWaitObj;
    private Action? closeEvent;
    private Action? closeBeginEvent;

    public Canvas Canvas => canvas;

    public RectTransform? CloseBtn_Rect => closeBtn_Rect;

    public RectTransform? Tutorial_Mask_SkillInfo_Rect => tutorial_Mask_SkillInfo_Rect;

    public bool PlayCloseBlurAnimAtCloseWindow { get; set; } = true;

    /// <summary>True while a clip is playing.</summary>
    public bool IsEndInAnim => anim != null && anim.IsPlaying;

    /// <summary>Takes a character card or a memory card.</summary>
    public void Init(
        OwnedCardData? data, Action? closeEvent, Action? closeBeginEvent, bool isRewardInfo, bool useTeamDataSin, Action? goTree = null,
        SceneObject? reopenWaitObj = null)
    {
        this.isRewardInfo = isRewardInfo;
        switch (data)
        {
            case CardDataManager.CharaCardData character:
                Init(character, useTeamDataSin);
                break;
            case CardDataManager.MemoryCardData memory:
                Init(memory, useTeamDataSin);
                break;
            default:
                Destroy(SceneObject);
                closeEvent?.Invoke();
                return;
        }

        bigImage = BigImage;
        (this.goTree, this.reopenWaitObj) = (goTree, reopenWaitObj);
        this.closeEvent = closeEvent ?? this.closeEvent;
        this.closeBeginEvent = closeBeginEvent ?? this.closeBeginEvent;
        BackButtonManager.SetBackAction(Close);
    }

    public override void Init()
    {
        base.Init();
        layerSortNo = canvas.SortingOrder;
        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, false);
        SetButtonListener(closeBtn, Close);
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CLOSE_BTN"));
        SetButtonListener(backGroundButton, Close);
    }

    /// <summary>The dialog raises no skills, so the skill panel's raise button, which would do nothing here, is not shown.</summary>
    public override void ViewInfo()
    {
        base.ViewInfo();
        SetActive(skillLevelUpBtn, false);
    }

    public void Close()
    {
        StartRoutine(CloseProc());
        SePlayer.PlaySE(SeId.Cancel);
    }

    public void BigImage(ContactsBigScaleCardModal.BigScaleData data)
    {
        if (scal != null && Instantiate<ContactsBigScaleCardModal>(scal) is { } picture)
        {
            picture.Init(() => Destroy(picture.SceneObject), isRewardInfo);
            picture.Set(data);
            StartRoutine(BigImageView(picture.SceneObject));
        }
    }

    public override void GoEnhanceTree_Collection(int cardId, int cardType, int collectionId)
    {
        if (goTree is not null)
        {
            EnhanceTreeOption.collectionId = collectionId;
            EnhanceTreeOption.cardData.SetDataByCardId(isChara ? charaCardData!.CardId : memoryCardData!.CardId, isChara);
            EnhanceTreeOption.preModal.Add(SceneObject);
            goTree();
            return;
        }

        // A hidden dialog runs no routines, so the manager runs them for it.
        EnhanceTreeOption.SetAction(
            () => SetActive(this, false), () => ModalManager.StartRoutineByInstance(Reopen()), () => ModalManager.StartRoutineByInstance(CloseProc()));
        base.GoEnhanceTree_Collection(cardId, cardType, collectionId);
    }

    private static IEnumerator BigImageView(SceneObject obj)
    {
        yield return new WaitWhile(() => CardLUI.isloading);
        SetActive(obj, true);
    }

    /// <summary>A dialog that goes without closing, with the screen that it lay on, takes its back key along.</summary>
    protected override void OnDestroy()
    {
        BackButtonManager.DelItemBackAction(Close);
        base.OnDestroy();
    }

    // Another screen may have set its back key over the dialog's while the dialog was open, as a draw's result does once its entrance
    // ends: the dialog's own goes wherever it lies, or the next press after both would land on a dialog that is gone.
    private IEnumerator CloseProc()
    {
        BackButtonManager.DelItemBackAction(Close);
        closeBeginEvent?.Invoke();
        EventSystemInstance.Enabled = false;
        if (PlayCloseBlurAnimAtCloseWindow)
        {
            blur?.Close();
        }

        if (anim != null && SceneObject.ActiveInHierarchy)
        {
            yield return anim.Out();
        }

        closeEvent?.Invoke();
        EventSystemInstance.Enabled = true;

        HomeUI.SetActiveCanvas(HomeUI.CanvasNumber.PHONE, true);
        Destroy(SceneObject);
    }

    private IEnumerator Reopen()
    {
        if (reopenWaitObj != null)
        {
            while (reopenWaitObj != null && !reopenWaitObj.ActiveInHierarchy)
            {
                yield return null;
            }

            yield return null;
        }

        SetActive(this, true);
    }
}

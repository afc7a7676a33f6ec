using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.Item;
using MIRLAK.SceneTouch.UI.ItemMenu;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.UI;

/// <summary>The screen of the touch scene.</summary>
public sealed class TouchUI : UIBase
{
    [Bound] private Canvas canvas2d = null!;
    [Bound] private Canvas canvasBg3D = null!;
    [Bound] private Canvas canvasBg2D = null!;
    [Bound] private Canvas canvasChara = null!;
    [Bound] private TouchRimitCountUI rimitCountUI = null!;
    [Bound] private TouchIgnoreButtonUI ignoreButtonUI = null!;
    [Bound] private TouchSkipButtonUI skipButtonUI = null!;
    [Bound] private SceneObject skipModalTemplate = null!;
    [Bound] private ReturnPresentItem returnPresentItem = null!;
    [Bound] private TouchItemMenuUI itemMenuUI = null!;
    [Bound] private TouchMessageBoxUI messageBoxUI = null!;
    [Bound] private ReActionEffectManager reActionEffectManager = null!;
    [Bound] private RawImage textureCurtain = null!;

    /// <summary>The parts that can be shown and hidden.</summary>
    public enum TouchUINumber
    {
        IGNORE_BUTTON = 0,
        RETURN_PRESENT = 1,
        ITEM_MENU = 2,
        MESSAGE_BOX = 3,
        RIMIT_COUNT = 4,
        SKIP_BUTTON = 5,
    }

    public static TouchUI? Instance { get; private set; }

    public Canvas Canvas2D => canvas2d;

    public Canvas CanvasBG3D => canvasBg3D;

    public Canvas CanvasBG => canvasBg2D;

    public Canvas CanvasChara => canvasChara;

    public TouchRimitCountUI RimitCountUI => rimitCountUI;

    public static void SetPickup() => Instance?.itemMenuUI.SetPickup();

    public static int GetRelationGaugeMaxValue() => TouchSystem.Character._RelationAllInfo.needRelationValue;

    /// <summary>Readies the views for a visit; the character is not needed for that.</summary>
    public void Initialize(int actionRimitNum, int chara_id)
    {
        messageBoxUI.IsPlayMessageSound = false;
        messageBoxUI.Initialize();
        messageBoxUI.IsTouch = TouchSystem.IsTap;
        rimitCountUI.Initialize(actionRimitNum);
        itemMenuUI.Initialize();
        ignoreButtonUI.Initialize(TouchSystem.ExecuteIgnore);
        skipButtonUI.Initialize(ConfirmSKip);
        reActionEffectManager.Initialize();
    }

    public void SetCurtain(Texture? picture)
    {
        textureCurtain.Texture = picture;
        SetActive(textureCurtain, picture != null);
    }

    /// <summary>The box in which the performer's lines are written.</summary>
    public RectTransform MessageBoxRect => messageBoxUI.RectTransform;

    public void SetNameText(string name) => messageBoxUI.DrawName = name;

    public void SetMessageText(string[] msgs) => messageBoxUI.DrawMessages = msgs;

    public bool GetIsMessaging() => messageBoxUI.IsMessaging;

    public IEnumerator DrawMessageProc(List<Action> msgBeginEvent) => messageBoxUI.DrawMessageProc(true, [.. msgBeginEvent], true, true);

    public IEnumerator PlayFadeInMessageBox()
    {
        SetActive(messageBoxUI, true);
        yield return messageBoxUI.FadeInMessageBox(1);
    }

    public IEnumerator PlayFadeOutMessageBox()
    {
        SePlayer.PlaySE(SeId.Tap);
        yield return messageBoxUI.FadeOutMessageBox(1);
        SetActive(messageBoxUI, false);
    }

    public void SetItemMenuInteractable(bool interactable, bool showDisabled) => itemMenuUI.SetInteractable(interactable, showDisabled);

    public void SetButtonInteractableShopButton(bool interactable) => itemMenuUI.SetButtonInteractableShopButton(interactable);

    public void SetIgnoreButtonInteractable(bool interactable, bool showDisabled) => ignoreButtonUI.SetInteractable(interactable, showDisabled);

    /// <summary>The guided visit is not to be skipped: its Skip stays shut throughout and wears its lock, as one off for good does.</summary>
    public void SetSkipButtonInteractable(bool interactable, bool showDisabled)
    {
        var guided = SceneTouch.IsPlayingProlpgueTutorial();
        skipButtonUI.SetInteractable(interactable && !guided, showDisabled || guided);
    }

    /// <summary>Puts a line of its own where the screen says how to play, and gives where it stands; without a key, the usual words.</summary>
    public RectTransform? SetHint(string? key)
    {
        ignoreButtonUI.SetHint(key);
        ShowHint(true);
        return ignoreButtonUI.HintRect;
    }

    /// <summary>The words on how to play show only while the character waits for an action, so that none is tried while a line speaks.</summary>
    public void ShowHint(bool show) => SetActive(ignoreButtonUI.HintRect, show);

    public void SetControlsInteractable(bool interactable, bool showDisabled)
    {
        SetItemMenuInteractable(interactable, showDisabled);
        SetIgnoreButtonInteractable(interactable, showDisabled);
        SetSkipButtonInteractable(interactable, showDisabled);
    }

    /// <summary>
    /// While a line speaks, the tray and the buttons are off only for the moment: the tray is shaded and the buttons grey, with no
    /// lock. The lock means off for good, which only Skip can be once a moment of the visit has been spent.
    /// </summary>
    public void SetControlsOffWhileSpeaking(bool momentSpent)
    {
        SetItemMenuInteractable(false, true);
        SetIgnoreButtonInteractable(false, false);
        SetSkipButtonInteractable(false, momentSpent);
    }

    public void ShowControls(bool show)
    {
        SetActiveUI(TouchUINumber.ITEM_MENU, show);
        SetActiveUI(TouchUINumber.IGNORE_BUTTON, show);
        SetActiveUI(TouchUINumber.RIMIT_COUNT, show);
        SetActiveUI(TouchUINumber.SKIP_BUTTON, show);
    }

    public void SetActiveUI(TouchUINumber num, bool active)
    {
        Component[] parts = [ignoreButtonUI, returnPresentItem, itemMenuUI, messageBoxUI, rimitCountUI, skipButtonUI];
        SetActive(parts.ElementAtOrDefault((int)num), active);
    }

    public void UpdateViews() => itemMenuUI.UpdateView();

    public void UpdateRimitCountMarks() => rimitCountUI.UpdateRimitCountMarks();

    public void SetRimitCountMarks() => rimitCountUI.SetRimitCountMarks();

    public void GiveBackRimitCountMark() => rimitCountUI.GiveBackRimitCountMark();

    public void SetActiveReActionEffect(TouchCharacter.ReactionResult reactionResult) => reActionEffectManager.SetActiveEffect(reactionResult);

    public void CreateReturnPresentItem(ItemDataManager.ItemData itemData, int getCount, Action iconLoadedAction) =>
        returnPresentItem.SetItemObject(itemData, getCount, iconLoadedAction);

    public void CreateReturnPresentItem(CardResult cardResult, Action iconLoadedAction) => returnPresentItem.SetCardObject(cardResult, iconLoadedAction);

    public IEnumerator PlayAppearPresentAnimation()
    {
        SetActive(returnPresentItem, true);
        yield return returnPresentItem.PlayAppearBoxAnimation();
    }

    public IEnumerator PlayOpenPresentAnimation() => returnPresentItem.PlayOpenPresentAnimation();

    public void ReleaseReturnPresent() => returnPresentItem.ReleaseItemObject();

    protected override void OnCreate() => Instance = Instance != null ? Instance : this;

    protected override void OnDestroy()
    {
        Instance = null;
        base.OnDestroy();
    }

    /// <summary>
    /// The back key leaves the visit as its Skip button does, while that button takes a press. Once a moment has been spent Skip is
    /// locked, and the key says so rather than do nothing: the visit goes on until its moments are used up. While a line speaks it
    /// waits, as Skip does.
    /// </summary>
    public void Back()
    {
        if (skipButtonUI.IsPressable)
        {
            SePlayer.PlaySE(SeId.Cancel);
            ConfirmSKip();
        }
        else if (skipButtonUI.IsActiveAndEnabled && skipButtonUI.IsLocked && TouchSystem.UsedActionCount > 0 && !ToastCommonManager.IsToastNow)
        {
            SePlayer.PlaySE(SeId.Alert);
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("SKINSHIP_BACK_STAYS"));
        }
    }

    private void ConfirmSKip()
    {
        if (!SaveData.Instance.userData.IsDispTouchSkipConfirm)
        {
            TouchSystem.ExecuteSkip();
        }
        else if (Instantiate<ModalTouchSkip>(skipModalTemplate) is { } skipModal)
        {
            TouchSystem.AcceptInputAfter(skipModal);
            skipModal.Open(() => TouchSystem.AcceptInput(true), TouchSystem.ExecuteSkip);
        }
    }
}

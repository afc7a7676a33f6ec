/*
 * Gives a memory's slot its card type and lets callers reach the open details dialog and its
 * rects. While no dialog is open these are null and IsEndInAnim is false, because the base class
 * drops its reference on closing.
 */
using MIRLAK.Data;
using MIRLAK.Modal;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A memory's place in the shown team. The tours ask it about its details dialog.</summary>
public sealed class TeamMemoryUI : TeamSlotBase
{
    public RectTransform? CloseBtn_Rect_CardInfoModal => cardInfoModal?.CloseBtn_Rect;

    public RectTransform? Tutorial_Mask_SkillInfo_Rect_CardInfoModal => cardInfoModal?.Tutorial_Mask_SkillInfo_Rect;

    public RectTransform RectViewMemoryCard => cardParent;

    public bool IsEndInAnim => cardInfoModal != null && cardInfoModal.IsEndInAnim;

    public CardInfoModal? CardInfoModal => cardInfoModal;

    protected override TeamEditCardUI.CardType CardType => TeamEditCardUI.CardType.MEMORY;

    public void Initialize(int myNum) => InitializeSlot(myNum);

    public void SetMemoryIconInfo(CardDataManager.MemoryCardData? card) => ShowCard(card);

    protected override void OnDetailsCreated(CardInfoModal dialog)
    {
        // Lifts the dialog one step above its own sorting order. The base class calls this before
        // the dialog's Init.
        dialog.Canvas.SortingOrder += 1;
        BattlePrepareModalSetting.IsCreateCardInfoModal = true;
    }
}

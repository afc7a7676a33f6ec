using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneTouch.Character;
using MIRLAK.SceneTouch.UI.ItemMenu;
using MIRLAK.Util.Sound;
using WholeInput;

namespace MIRLAK.SceneTouch.Item;

/// <summary>One cell of the item menu. A sideways drag or a long press picks a piece up.</summary>
public sealed class TouchItem : UIBase
{
    [Bound] private float longPressIntervalSeconds = 0.2f;

    /// <summary>A drag within this many degrees of the vertical scrolls the menu instead.</summary>
    [Bound] private float swipeAxisVertical = 45;

    private ItemSUI itemS_UI = null!;
    private Routine? dragCheck;

    public MasterReactionItem.List ReactionItem { get; private set; } = null!;

    public ItemDataManager.ItemData ItemData { get; private set; } = null!;

    public RectTransform IconRect => itemS_UI.RectBase!;

    /// <summary>Less the piece that is being held.</summary>
    public int HaveCount { get; private set; }

    public bool IsEnableJudgeScroll { get; set; } = true;

    public bool EnableViewItemInfo { set => itemS_UI.IsEnableViewItemInfo = value; }

    public bool ActiveItemS_UI { set => SetActive(itemS_UI, value); }

    public Action<GrabItem>? OnCreateGrabItem { get; set; }

    public Action? OnReleaseGrabItem { get; set; }

    public Action? OnUseItem { get; set; }

    /// <summary>What the character thinks of an item, if anything.</summary>
    public static TouchCharacter.ItemPreference PreferenceOf(ItemDataManager.ItemData? item) =>
        TouchSystem.GetGetItemPreferenceFromItemCode.GetValueOrDefault(item?.MasterData?.item_code ?? "", TouchCharacter.ItemPreference.NORMAL);

    public void Init(MasterReactionItem.List reactionItem, ItemDataManager.ItemData itemData)
    {
        (ReactionItem, ItemData, HaveCount) = (reactionItem, itemData, itemData.Data.TotalCount);
        itemS_UI = CreateIcon(Transform, HaveCount);
        itemS_UI.ButtonPressInitAction = () => dragCheck = StartRoutine(CheckDrag());
        itemS_UI.ButtonLongPressAction = OnLongPressButton;
        itemS_UI.ButtonLongPressTime = longPressIntervalSeconds;
        itemS_UI.OnOpenViewItemInfoAction = () => TouchSystem.AcceptInput(false);
        itemS_UI.OnCloseViewItemInfoAction = () => TouchSystem.AcceptInput(true);
    }

    /// <summary>The item's icon, glittering if the character is fond of it.</summary>
    public ItemSUI CreateIcon(Transform parent, int haveCount)
    {
        var icon = ItemUICreator.CreateItemS_UI(parent);
        icon.Init(ItemData, -1, haveCount);
        icon.ActiveParticle_S = PreferenceOf(ItemData) == TouchCharacter.ItemPreference.LIKE;
        icon.ActiveParticle_L = PreferenceOf(ItemData) == TouchCharacter.ItemPreference.LOVE;
        return icon;
    }

    public void UpdateItemData(ItemDataManager.ItemData data)
    {
        if (data.ItemId == ItemData.ItemId)
        {
            (ItemData, HaveCount) = (data, data.Data.TotalCount);
            UpdateItemInfo();
        }
    }

    public void UpdateItemInfo()
    {
        itemS_UI.UpdateParam(ItemData.ItemType, -1, HaveCount);
        ActiveItemS_UI = HaveCount > 0;
    }

    public void UseCount()
    {
        HaveCount--;
        UpdateItemInfo();
    }

    public void OnLongPressButton()
    {
        StopRoutine(dragCheck);
        CreateGrabItem();
    }

    public void CreateGrabItem()
    {
        if (GrabItemManager.IsExistGrabItem())
        {
            return;
        }

        var copy = ItemUICreator.CreateGrabItemUI(Transform.Parent, this);
        UseCount();
        ItemMenu.EnableScroll = EnableViewItemInfo = false;
        copy.UseItemProc = () =>
        {
            ItemMenu.UseItem(this);
            OnUseItem?.Invoke();
        };
        copy.ReleaseItem = () =>
        {
            ItemMenu.EnableScroll = EnableViewItemInfo = true;
            HaveCount += copy.IsUseGrabItem ? 0 : 1;
            UpdateItemInfo();
            OnReleaseGrabItem?.Invoke();
        };
        OnCreateGrabItem?.Invoke(copy);
        GrabItemManager.SetGrabItem(copy);
        TouchSoundSystem.PlaySE(SeId.meeting004);
    }

    /// <summary>
    /// A mouse can cross the threshold and let go within one frame, which then reports the lift at the new place: that frame's travel
    /// still counts, and the piece is lifted and let go at once, so that a quick flick onto the character gives it.
    /// </summary>
    private IEnumerator CheckDrag()
    {
        var start = MultiInputSystem.GetTouchPosition();
        while (GrabItem.IsPointerDown || MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.ENDED)
        {
            var released = !GrabItem.IsPointerDown;
            var travel = start - MultiInputSystem.GetTouchPosition();
            if (travel.Length() > EventSystem.PixelDragThreshold)
            {
                var fromVertical = float.RadiansToDegrees(MathF.Atan2(Math.Abs(travel.X), Math.Abs(travel.Y)));
                if (!IsEnableJudgeScroll || fromVertical > swipeAxisVertical)
                {
                    CreateGrabItem();
                    if (released)
                    {
                        GrabItemManager.GrabItem?.LetGoAtOnce();
                    }
                }

                yield break;
            }

            if (released)
            {
                yield break;
            }

            yield return null;
        }
    }
}

/*
 * Shows one performer's state for an item and turns a completed press into a shop offer, a toast
 * or a confirmation. Init either locks the button, when the present was given or the dialog came
 * from the shop, or wires the pointer and drag relays. The press is tracked through isDown: exit
 * or a sideways drag clears it, and a release acts through Tap if it is still set. Drags are also
 * passed to the surrounding scroll view, so the row can be scrolled from on top of a bar.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>One performer of the present's dialog: gives the present, or leads to the shop when none is held.</summary>
public sealed class RoomDateItemInfoBar : UIBase
{
    /// <summary>
    /// Degrees away from straight up: 0 is up, 90 is sideways and 180 is down, so the span from 45
    /// to 135 covers both left and right.
    /// </summary>
    private const float SideAngleLow = 45;
    private const float SideAngleHigh = 135;
    private static readonly Color DoneColour = new(1, 47 / 255f, 47 / 255f, 1);

    [Bound] public Image? baseImage;
    [Bound] public RawImage? charaIcon;
    [Bound] public Label? text;
    [Bound] public SceneObject? disabled;
    [Bound] public SceneObject? markComp;
    [Bound] public PushButton? btn;
    [Bound] public PointerRelay? eventTrigger;

    public int charaId;
    public int itemId;
    public Action<int>? select;
    public Action? close;
    public Action? shopAct;
    /// <summary>
    /// Chooses which text the shop offer shows when no item is held.
    /// </summary>
    public bool isLimitEnd;
    public bool isDown;
    public ScrollView? scrollRect;

    private DragRelay? dragRelay;
    /// <summary>
    /// Where the press began; drags are measured from here, not from the previous move.
    /// </summary>
    private Vector2 pressedAt;

    public RectTransform rect => RectTransform;

    public void Init(
        int itemId, int charaId, bool isSend, Action<int>? select, Action? close, Action? shopAct, bool isShop, bool isLimitEnd,
        Action<int, bool>? tapAct, ScrollView? scroll)
    {
        (this.itemId, this.charaId, this.select, this.close, this.shopAct, this.isLimitEnd, scrollRect) = (itemId, charaId, select, close, shopAct, isLimitEnd, scroll);
        // Reads charaId, so it must come after the fields are assigned.
        LoadIcon();
        SetText(text, LocalizeManager.Get(isSend ? "ROOMDATE_ITEM_MODAL_GIVE_END" : "ROOMDATE_ITEM_MODAL_GIVE"));
        if (isSend && text != null)
        {
            text.Color = DoneColour;
        }

        disabled?.SetActive(isSend || isShop);
        markComp?.SetActive(isSend);
        if (btn == null)
        {
            return;
        }

        // Taps come through the relay's Released handler rather than the button's own click event.
        btn.Clicked.RemoveAllListeners();
        if (isSend || isShop)
        {
            btn.Interactable = false;
            return;
        }

        btn.Interactable = true;
        eventTrigger ??= btn.SceneObject.GetComponent<PointerRelay>() ?? btn.SceneObject.AddComponent<PointerRelay>();
        dragRelay ??= btn.SceneObject.GetComponent<DragRelay>() ?? btn.SceneObject.AddComponent<DragRelay>();
        eventTrigger.Pressed = pointer =>
        {
            (isDown, pressedAt) = (true, pointer.Position);
            tapAct?.Invoke(charaId, true);
        };
        eventTrigger.Released = _ =>
        {
            // An exit or a sideways drag has already ended this press and released the other bars,
            // so nothing is chosen.
            if (!isDown)
            {
                return;
            }

            Tap();
            StartRoutine(RoomDateCharaSelectModal.ResetPressedLook(btn));
            isDown = false;
            tapAct?.Invoke(charaId, false);
        };
        eventTrigger.Exited = _ =>
        {
            if (isDown)
            {
                isDown = false;
                tapAct?.Invoke(charaId, false);
                StartRoutine(RoomDateCharaSelectModal.ResetPressedLook(btn));
            }
        };
        dragRelay.MayBegin = pointer => scroll?.OnPotentialDrag(pointer);
        dragRelay.Began = pointer => scroll?.OnBeginDrag(pointer);
        dragRelay.Moved = pointer =>
        {
            // The press turns into a scroll: it is given up once, while the movement keeps going
            // to the scroll view below.
            if (isDown && IsSideways(pointer.Position - pressedAt))
            {
                isDown = false;
                tapAct?.Invoke(charaId, false);
                StartRoutine(RoomDateCharaSelectModal.ResetPressedLook(btn));
            }

            scroll?.OnDrag(pointer);
        };
        dragRelay.Ended = pointer => scroll?.OnEndDrag(pointer);
    }

    /// <summary>A drag more sideways than upright, and further than the swipe threshold, is a scroll of the bars rather than a press.</summary>
    public static bool IsSideways(Vector2 way)
    {
        // For a drag of (30, 10) the length is about 31.6 and the angle about 72 degrees, so it is
        // sideways if 30 exceeds the threshold; (10, 30) gives about 18 degrees and stays a press.
        // No movement returns early, which avoids dividing by zero.
        var length = way.Length();
        if (length <= 0)
        {
            return false;
        }

        // The clamp keeps rounding from pushing the ratio past 1, where Acos would return NaN.
        var angle = MathF.Acos(Math.Clamp(way.Y / length, -1, 1)) * 180 / MathF.PI;
        return angle is > SideAngleLow and < SideAngleHigh && Math.Abs(way.X) > SettingValue.swipeJudgmentDistance;
    }

    /// <summary>
    /// Takes the image and text out of pointer hits instead of disabling the button, so the
    /// button's Interactable state is unchanged.
    /// </summary>
    public void Block(bool isBlock)
    {
        baseImage?.RaycastTarget = !isBlock;
        text?.RaycastTarget = !isBlock;
    }

    private void Tap()
    {
        SePlayer.PlaySE(SeId.Select);
        // With none held the shop is offered; without a shop action the tap ends after its sound.
        if (ItemDataManager.TotalCountByItemId(itemId) < 1)
        {
            if (shopAct == null)
            {
                return;
            }

            ModalManager.Open2Button(
                Size.L, null, LocalizeManager.Get(isLimitEnd ? "ROOMDATE_PRESENT_CHECK_MODAL_NO_ITEM_END" : "ROOMDATE_PRESENT_CHECK_MODAL_NO_ITEM"),
                LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_NO"), null, LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_YES"), shopAct);
            return;
        }

        // The date already consists of this performer alone, so the toast appears and the dialog
        // closes without calling select.
        if (RoomDateMain.charaId is [var only] && only == charaId)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("ROOMDATE_CHARA_CHANGE_MODAL_TOAST"));
            close?.Invoke();
            return;
        }

        ModalManager.Open2Button(
            Size.L, null, LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_CHARA"), LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_NO"), null,
            LocalizeManager.Get("ROOMDATE_PRESENT_CHECK_MODAL_YES"), () =>
            {
                // The choice is reported before the closing starts.
                select?.Invoke(charaId);
                close?.Invoke();
            });
    }

    private void LoadIcon()
    {
        if (charaIcon == null)
        {
            return;
        }

        var icon = charaIcon;
        // Hidden until the picture has loaded, and left hidden when the character or the picture
        // can't be found.
        icon.SceneObject.SetActive(false);
        if (MIRLAK.Data.CharacterManager.GetById(charaId)?.MasterCharacter is { } master)
        {
            GeneralImageManager.Load(master.LittleIconPath, picture =>
            {
                if (picture != null && icon != null)
                {
                    icon.Texture = picture;
                    icon.SceneObject.SetActive(true);
                }
            });
        }
    }
}

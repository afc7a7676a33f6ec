/*
 * Turns a press on a present's bar into a tap, a hold or a scroll of the list. Init chooses the
 * hold and tap actions from the item's count and the character, then wires the pointer and drag
 * relays. PressTest times each press and starts either action; a hold on a present that can be
 * given starts Drag, which moves a floating copy and finally calls act. Until a hold is
 * recognised, drags are handed to the list. grabAct tells the owner when a press begins and ends.
 */
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace RoomDate.Present;

/// <summary>
/// One present of the window. Held for a moment, a present that this character takes lifts off its bar, follows the finger, and is
/// given when it is let go wholly left of the bar; a short tap tells about it. A press that turns into an upward or downward
/// movement scrolls the list instead.
/// </summary>
public partial class RoomDatePresentBarUI : UIBase
{
    private const float MoveThreshold = 20;
    /// <summary>
    /// The dragged copy is hung up to this many parents above the bar, or under the topmost parent
    /// if there are fewer.
    /// </summary>
    private const int CopyLevelsUp = 5;
    /// <summary>
    /// Divides the icon's height: under an icon 100 high the hand sits at a local y of -40.
    /// </summary>
    private const float HandBelowIcon = 2.5f;

    [Bound] public SceneObject? baseObj;
    [Bound] public RawImage? itemIcon;
    [Bound] public PushButton? btn;
    [Bound] public Label? textNum;
    [Bound] public Label? textName;
    [Bound] public RawImage? charaIcon;
    [Bound] public SceneObject? disabled;
    [Bound] public SceneObject? markPickup;
    [Bound] public SceneObject? markComp;
    [Bound] public SceneObject? markInfo;
    [Bound] public RectTransform? rect;
    [Bound] public SceneObject? handPrefab;
    public float longPressIntervalSeconds = 0.2f;
    /// <summary>
    /// Half-width in degrees of the cone around straight up and straight down in which a movement
    /// counts as scrolling.
    /// </summary>
    public float swipeAxisVertical = 45;
    /// <summary>
    /// Set when PressTest starts and cleared by the release, which is how the routine learns that
    /// the finger has gone.
    /// </summary>
    public bool isPressing;
    public Camera? camera;
    [Bound] public PointerRelay? trigger;
    public int itemId;
    public int charaId;
    public Action<int, int>? act;
    public RectTransform? borderRect;
    public ScrollView? scrollRect;
    public SceneObject? grabObj;
    public Action<bool>? grabAct;

    private Action? longPressAct;
    private Action? shortTapAct;
    private bool isTutorial;
    private DragRelay? dragRelay;
    /// <summary>
    /// The last pointer event handed to the list, kept so that PressTest can end the list's drag
    /// itself.
    /// </summary>
    private PointerEvent? prevPointerData;
    private bool isPassingDrags = true;

    /// <summary>The item icon's rectangle.</summary>
    public RectTransform? icon => itemIcon?.RectTransform;

    /// <summary>The dragged copy's icon, while an item is dragged.</summary>
    public RectTransform? grap => grabObj != null ? grabObj.GetComponent<RoomDatePresentBarUI>()?.itemIcon?.RectTransform : null;

    public void Init(
        MasterRoomDateItem.List roomItem, int charaID, bool isPickup, bool isPresentEnd, Camera? camera, Action<int, int>? presentAct,
        Action<MasterRoomDateItem.List>? openItemModal, RectTransform? border, ScrollView? scroll, Action<bool>? grabAction, bool isTutorial)
    {
        (itemId, charaId, this.camera, act, borderRect, scrollRect, grabAct) = (roomItem.item_id, charaID, camera, presentAct, border, scroll, grabAction);
        var master = ResponseCache.MetaGetData?.master_item.list.FindRow(row => row.item_id == itemId);
        SetActive(markPickup, isPickup);
        SetText(textName, master?.title ?? "");
        LoadIcons(roomItem, master);

        var count = ItemDataManager.TotalCountByItemId(itemId);
        var forThisCharacter = roomItem.character.AnyRow(entry => entry.character_id == charaID);
        // Set again below only for a present that can be given, so the guided opening mutes the
        // short tap on those bars alone.
        this.isTutorial = false;
        // A hold does one of four things: with none held it says so, with every date met it says
        // that, for a present of another character it says that, and otherwise it starts the drag.
        if (count > 0)
        {
            SetText(textNum, $"×{count}");
            if (isPresentEnd)
            {
                SetActive(disabled, true);
                SetActive(markComp, true);
                longPressAct = () => Toast("ROOMDATE_PRESENT_TOAST_END");
            }
            else
            {
                SetActive(markComp, false);
                SetActive(disabled, !forThisCharacter);
                longPressAct = forThisCharacter ? () => StartRoutine(Drag()) : () => Toast("ROOMDATE_PRESENT_TOAST_NO_CHARA");
                this.isTutorial = forThisCharacter && isTutorial;
            }
        }
        else
        {
            SetText(textNum, "×0");
            SetActive(disabled, true);
            SetActive(markComp, isPresentEnd);
            longPressAct = () => Toast("ROOMDATE_PRESENT_TOAST_NO_ITEM");
        }

        shortTapAct = () =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            openItemModal?.Invoke(roomItem);
        };

        var pressed = btn != null ? btn.SceneObject : SceneObject;
        // The relays are reused when Init runs again, and their handlers are assigned, not added,
        // so a press is handled once.
        trigger ??= pressed.GetComponent<PointerRelay>() ?? pressed.AddComponent<PointerRelay>();
        trigger.Pressed = _ => StartRoutine(PressTest());
        trigger.Released = _ => isPressing = false;

        // The bar takes its own drags and hands them to the list: a list that took them itself would let go of the press as soon as
        // the pointer moved, and the drag towards the character would end as a tap.
        dragRelay ??= pressed.GetComponent<DragRelay>() ?? pressed.AddComponent<DragRelay>();
        isPassingDrags = true;
        dragRelay.MayBegin = pointer => PassDrag(pointer, list => list.OnPotentialDrag(pointer));
        dragRelay.Began = pointer => PassDrag(pointer, list => list.OnBeginDrag(pointer));
        dragRelay.Moved = pointer => PassDrag(pointer, list => list.OnDrag(pointer));
        dragRelay.Ended = pointer => PassDrag(pointer, list => list.OnEndDrag(pointer));
    }

    private void PassDrag(PointerEvent pointer, Action<ScrollView> pass)
    {
        if (!isPassingDrags || scrollRect == null)
        {
            return;
        }

        prevPointerData = pointer;
        pass(scrollRect);
    }

    /// <summary>A long press that only tells something: the press is over, so that taps outside close the window again.</summary>
    private void Toast(string key)
    {
        SePlayer.PlaySE(SeId.Select);
        ToastCommonManager.SetToastCommon(LocalizeManager.Get(key));
        grabAct?.Invoke(false);
    }

    private void LoadIcons(MasterRoomDateItem.List roomItem, MasterItem.List? master)
    {
        SetActive(charaIcon, false);
        // The small character icon appears only when exactly one character takes the item; with
        // two or more it stays hidden.
        if (roomItem.character is [{ } only] && MIRLAK.Data.CharacterManager.GetById(only.character_id)?.MasterCharacter is { } character)
        {
            Reveal(charaIcon, character.LittleIconPath);
        }

        SetActive(itemIcon, false);
        if (master is not null)
        {
            Reveal(itemIcon, master.ItemIconPath);
        }
    }

    private static void Reveal(RawImage? image, string path)
    {
        if (image == null)
        {
            return;
        }

        GeneralImageManager.Load(path, picture =>
        {
            // The bar may have been destroyed while the picture was loading.
            if (picture != null && image != null)
            {
                image.Texture = picture;
                image.SceneObject.SetActive(true);
            }
        });
    }

    /// <summary>Tells a hold from a tap and from a scroll.</summary>
    private IEnumerator PressTest()
    {
        isPressing = true;
        isPassingDrags = true;
        var time = 0f;
        var start = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        yield return null;
        // From here the owner treats the bar as held, so every way out of this routine, or the
        // action it starts, has to report false again.
        grabAct?.Invoke(true);
        while (isPressing)
        {
            time += Time.Delta;
            // Without a touch the movement counts as zero, and only time and release decide.
            var now = Input.TouchCount > 0 ? Input.GetTouch(0).Position : start;
            var moved = now - start;
            if (moved.Length() >= MoveThreshold)
            {
                // The angle is 0 straight up, 90 sideways and 180 straight down. With an axis of
                // 45, a move of (30, 40) gives about 37 and scrolls; (-40, 30) gives about 53 and
                // lets the hold go on.
                var angle = MathF.Atan2(MathF.Abs(moved.X), moved.Y) * 180 / MathF.PI;
                if (angle <= swipeAxisVertical || angle >= 180 - swipeAxisVertical)
                {
                    // The list keeps receiving the drag, as isPassingDrags stays true, and neither
                    // the tap nor the hold action runs.
                    grabAct?.Invoke(false);
                    yield break;
                }
            }

            if (time >= longPressIntervalSeconds)
            {
                longPressAct?.Invoke();
                // The list may be in the middle of a drag. It gets its end now, because passing
                // stops just below and the real end would not reach it.
                if (prevPointerData != null)
                {
                    scrollRect?.OnEndDrag(prevPointerData);
                }

                isPassingDrags = false;
                scrollRect?.StopMovement();
                yield break;
            }

            yield return null;
        }

        // The loop is left this way only by a release before the hold time, which makes the press
        // a tap.
        grabAct?.Invoke(false);
        if (!isTutorial)
        {
            shortTapAct?.Invoke();
        }
    }

    /// <summary>The item follows the finger above the list, and is given when it is let go wholly left of its bar.</summary>
    private IEnumerator Drag()
    {
        SePlayer.PlaySE(SeId.Select);
        var holder = Transform;
        for (var i = 0; i < CopyLevelsUp && holder.Parent != null; i++)
        {
            holder = holder.Parent;
        }

        // Without a parent there is nothing to hang the copy under, so the press simply ends.
        if (holder == Transform)
        {
            grabAct?.Invoke(false);
            yield break;
        }

        // The list may already stand still, as in the guided opening, so its state is remembered
        // and not just set to true afterwards.
        var scrolling = scrollRect != null && scrollRect.Enabled;
        if (scrollRect != null)
        {
            scrollRect.Enabled = false;
        }

        grabObj = Instantiate(SceneObject, holder, keepWorldPose: true);
        // As the last sibling the copy is drawn over the others under the same parent.
        grabObj.Transform.SetAsLastSibling();
        var floating = grabObj.GetComponent<RoomDatePresentBarUI>();
        floating?.MakeFloating(handPrefab);

        // What floats is the item alone, so it is the item that sits under the finger and the item that must leave the bar.
        var item = floating?.itemIcon?.RectTransform ?? floating?.rect;
        // The offset from the copy's origin to the item. With the item at x 30 and the copy at 100
        // it is -70; a finger at 50 then puts the copy at 120 and the item at 50.
        var lift = item != null && grabObj.Transform is RectTransform copy ? item.Position - copy.Position : Vector3.Zero;
        while (Input.TouchCount > 0 && grabObj != null)
        {
            var point = Input.GetTouch(0).Position;
            if (grabObj.Transform is RectTransform moving)
            {
                var world = moving.ScreenToWorld(point, camera ?? moving.ViewCamera());
                moving.Position = world - lift;
                // Keeps the copy in the plane of its parent, whatever depth the conversion gave.
                moving.LocalPosition = moving.LocalPosition with { Z = 0 };
            }

            yield return null;
        }

        // Measured before the copy is destroyed. With the bar's left edge at 150, an item whose
        // right edge is at 140 is given, and one at 160 goes back.
        var given = grabObj != null && rect != null && item != null && item.ScreenRect().XMax < rect.ScreenRect().XMin;
        if (grabObj != null)
        {
            Destroy(grabObj);
            grabObj = null;
        }

        grabAct?.Invoke(false);
        isPassingDrags = true;
        if (scrollRect != null)
        {
            scrollRect.Enabled = scrolling;
        }

        // Comes last because the window's action closes the window; by now the copy is gone and
        // the list is restored.
        if (given)
        {
            act?.Invoke(itemId, charaId);
        }
    }

    /// <summary>The copy shows only the item, with a hand under it, and takes no presses.</summary>
    private void MakeFloating(SceneObject? hand)
    {
        // The copy carries the same components as the bar, so its relays and button are switched
        // off to keep it from starting presses of its own.
        if (trigger != null)
        {
            trigger.Enabled = false;
        }

        foreach (var relay in SceneObject.GetComponentsInChildren<DragRelay>(includeInactive: true))
        {
            relay.Enabled = false;
        }

        foreach (var part in new[] { baseObj, markPickup, markComp, markInfo, disabled, charaIcon?.SceneObject, textNum?.SceneObject, textName?.SceneObject })
        {
            SetActive(part, false);
        }

        if (btn != null)
        {
            btn.Interactable = false;
        }

        if (hand != null && itemIcon != null)
        {
            var made = Instantiate(hand, itemIcon.Transform);
            made.SetActive(true);
            made.Transform.LocalPosition = new Vector3(0, -itemIcon.RectTransform.Rect.Height / HandBelowIcon, 0);
        }
    }

    protected override void OnDestroy()
    {
        // The copy hangs under a higher parent and would outlive a bar that is destroyed in the
        // middle of a drag.
        if (grabObj != null)
        {
            Destroy(grabObj);
        }

        base.OnDestroy();
    }
}

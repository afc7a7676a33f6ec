/*
 * Shows the first reward of a finished purchase and animates the player's holding from its old to
 * its new value. Init works back from the current holding to the one before, fills the texts and
 * starts the count-up as a routine on the scene manager. That routine waits a second, shows the
 * arrow and then redraws the count each frame until it is close to the target. The OK button, the
 * background and the back action all lead to the same handler, which calls the caller's callback
 * and then signals Finished.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MasterLineup = MIRLAK.Network.Response.MasterShop.List.Lineup;

namespace MIRLAK.Shop.Modal;

/// <summary>Shows what a purchase brought, counting the player's holding up from before to after.</summary>
public sealed class ModalGet : ModalBase
{
    private const string CountFormat = "SHOP_MODAL_GET_COUNT_FMT";
    private const string GemCountFormat = "SHOP_MODAL_GET_COUNT_FMT_2";

    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? messageText;
    [Bound] private SceneObject? arrow02;
    [Bound] private Label? beforeNumText;
    [Bound] private Label? afterNumText;
    [Bound] private PushButton? okButton;
    [Bound] private Transform? itemParentTransform;
    [Bound] private PushButton? eventTriggerBack;
    [Bound] private SceneObject? itemTemplate;

    private Action? onOk;

    public Canvas? Canvas => canvas;

    /// <summary>The count shown on the frame after <paramref name="current"/>: it closes in on the target, slower as it nears it.</summary>
    public static int NextCount(int current, int newCount, float elapsed, float changeInterval)
    {
        // The share of the remaining gap grows with the time elapsed. From 0 towards 100 over one
        // second, a frame at 0.5 gives 50, and a next one at 0.6 gives 50 + 50 * 0.6, or 80.
        var value = current + ((newCount - current) * Math.Min(1f, elapsed / changeInterval));
        // The fraction is cut off, so a small gap may not move for a frame. A target below the
        // current count is returned at once: 10 towards 4 at half time gives 7, which is not under
        // 4.
        return value + float.Epsilon < newCount ? (int)value : newCount;
    }

    /// <summary>Paid currency is counted in the plural form for none and for more than one.</summary>
    public static bool IsPlural(int count, bool isGemCard) => isGemCard && count is 0 or > 1;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Ok;

    protected override void OnDestroy()
    {
        onOk = null;
        base.OnDestroy();
    }

    public void Init(MasterLineup? lineupMaster, Action? onOk)
    {
        var (oldCount, newCount, isGemCard) = (0, 0, false);
        if (lineupMaster != null)
        {
            SetText(titleText, LocalizeManager.Get("SHOP_MODAL_GET_TITLE"));
            // The icon and the holding come from the first reward only, while the amount is the
            // lineup's whole reward count.
            if (ResponseCache.ShopGetList?.GetLineup(lineupMaster.lineup_id, false) is { } lineup && lineup.reward_item.Rows().FirstOrDefault() is { } first)
            {
                var total = lineup.GetRewardCount();
                var item = ItemDataManager.Get(first.item_id);
                if (itemTemplate != null && Instantiate<ItemSUI>(itemTemplate, itemParentTransform) is { } icon)
                {
                    icon.Init(first.item_id, total);
                }

                SetText(messageText, string.Format(LocalizeManager.Get("SHOP_MODAL_GET_MESSAGE"), lineupMaster.lineup_title, total));
                if (item != null)
                {
                    isGemCard = item.ItemType == (int)ItemType.GemCard;
                    // The holding must already include the purchase when Init runs, because the
                    // old value is derived from it: 1,250 now and 200 bought means 1,050 before.
                    newCount = isGemCard ? ItemDataManager.GemCardTotalCount : ItemDataManager.TotalCountByItemId(first.item_id);
                    oldCount = newCount - total;
                    var format = isGemCard ? GemCountFormat : CountFormat;
                    SetText(beforeNumText, string.Format(LocalizeManager.Get(format, IsPlural(oldCount, isGemCard)), oldCount));
                    // The second number also starts at the old count, as the animation raises it
                    // from there.
                    SetText(afterNumText, string.Format(LocalizeManager.Get(format, IsPlural(newCount, isGemCard)), oldCount));
                }
                else
                {
                    (oldCount, newCount) = (-total, 0);
                    SetText(beforeNumText, string.Format(LocalizeManager.Get(CountFormat), oldCount));
                    SetText(afterNumText, string.Format(LocalizeManager.Get(CountFormat), oldCount));
                }
            }
        }

        SetText(okButton?.SceneObject.GetComponentInChildren<Label>(), LocalizeManager.Get("SHOP_MODAL_GET_OK_BTN"));
        SetButtonListener(okButton, OnClick_Ok, bOneShot: true);
        SetButtonListener(eventTriggerBack, OnClick_Ok);
        this.onOk = onOk;
        SetActive(SceneObject, true);
        var counting = GetAnimProc(oldCount, newCount, isGemCard, 1);
        // The routine is started through the scene manager, so UntilGone is needed to end it once
        // the dialog is destroyed.
        EngineUtil.Scene.SceneManager.StartRoutineByInstance(UntilGone(counting), this);
    }

    public IEnumerator GetAnimProc(int oldCount, int newCount, bool isGemCard, float changeInterval)
    {
        // This pause is not part of changeInterval, since elapsed starts at 0 only after it.
        yield return new WaitForSeconds(1);
        SetActive(arrow02, true);
        var (current, elapsed) = (oldCount, 0f);
        while (elapsed <= changeInterval)
        {
            elapsed += Time.Delta;
            current = NextCount(current, newCount, elapsed, changeInterval);
            SetAfterCount(current, isGemCard);
            // Within one of the target the truncated value could stand still, so the loop stops
            // here and leaves the last step to the line after it.
            if (current + 1 >= newCount)
            {
                break;
            }

            yield return null;
        }

        // Guarantees the exact final count, whichever way the loop ended.
        SetAfterCount(newCount, isGemCard);
    }

    public void SetAfterCount(int count, bool isGemCard) =>
        SetText(afterNumText, string.Format(LocalizeManager.Get(isGemCard ? GemCountFormat : CountFormat, IsPlural(count, isGemCard)), count));

    public void OnClick_Ok()
    {
        onOk?.Invoke();
        Finished.Give();
    }

    public override IEnumerator _Finish() => PlayOut(animInOut);

    // The count-up stops with the dialog.
    private IEnumerator UntilGone(IEnumerator counting)
    {
        // The destroyed check comes before MoveNext, so no step of the count-up runs against
        // labels that are gone.
        while (!SceneObject.IsDestroyed && counting.MoveNext())
        {
            // Passes the inner value on, so that the one-second wait still takes effect.
            yield return counting.Current;
        }
    }
}

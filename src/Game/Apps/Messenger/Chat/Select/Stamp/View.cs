/*
 * Keeps the list of stamps on offer and decides from their toggles what is picked and when it is
 * sent. Init empties the list, then AddItem copies a template for each choice and routes its
 * toggle to OnSelectItem. The first tap on a stamp makes it CurrentSelectItem; switching it off
 * again with no other on raises OnSend.
 */
using EngineUtil.Animation;
using ChoiceData = MIRLAK.Adv.Select.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.Chat.Room.Select.Stamp;

/// <summary>The replies in stamps; the pick stands out and the others fade back.</summary>
public sealed class View : UIBase
{
    private const string ClipPicked = "Stamp_Select_In";
    private const string ClipOthers = "Stamp_NotSelect_In";

    [Bound] private Label? textBeforeSelect;
    [Bound] private SceneObject? goStamp;
    [Bound] private SceneObject? goStampCost;
    [Bound] private ToggleGroup? toggleGroup;
    [Bound] private AnimationInOut? animOn;

    private readonly List<ItemView> items = [];

    public Action<bool>? DidChangeSelect { get; set; }

    public Action? OnSend { get; set; }

    public ItemView? CurrentSelectItem { get; private set; }

    /// <summary>
    /// Call before adding a new set, or the old stamps stay beside the new ones.
    /// </summary>
    public void Init()
    {
        CurrentSelectItem = null;
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
    }

    public ItemView? AddItem(ChoiceData data)
    {
        var template = data.IsPurchase ? goStampCost : goStamp;
        // Both kinds of stamp go under the free template's parent, so they share one row of
        // siblings.
        var parent = goStamp?.Transform.Parent;
        if (template == null || Instantiate<ItemView>(template, parent) is not { } item)
        {
            return null;
        }

        // The templates are switched off in OnCreate, and a copy starts out the same way.
        item.SceneObject.SetActive(true);
        item.Init(data);
        item.OnSelect = OnSelectItem;
        items.Add(item);
        return item;
    }

    public void PlayAttention(bool play)
    {
        if (animOn == null)
        {
            return;
        }

        if (play)
        {
            animOn.In();
        }
        else
        {
            animOn.Stop();
        }
    }

    protected override void OnCreate()
    {
        // A second tap on the pick switches it off, and that sends it.
        toggleGroup?.AllowSwitchOff = true;
        SetText(textBeforeSelect, LocalizeManager.Get("CHAT_STAMPSEL_BEFORE"));
        SetActive(goStamp, false);
        SetActive(goStampCost, false);
    }

    private void OnSelectItem(ItemView item, bool on)
    {
        // Moving from one stamp to another also switches the old one off. The AnyOn check keeps
        // that from counting as a send when the old stamp reports first; if the new one reports
        // first, the old is no longer the current pick.
        if (item == CurrentSelectItem && !on && toggleGroup is not { AnyOn: true })
        {
            OnSend?.Invoke();
            return;
        }

        if (item != CurrentSelectItem && on)
        {
            SePlayer.PlaySE(SeId.Select);
            CurrentSelectItem = item;
            foreach (var each in items)
            {
                // A stamp already faded back gets the same clip name again and ignores it, so only
                // those that change move.
                each.PlayAnimation(each == item ? ClipPicked : ClipOthers);
            }

            // The pick may have been faded back by an earlier choice, so its picture is brought to
            // full alpha.
            item.RevertAlpha();
        }

        DidChangeSelect?.Invoke(CurrentSelectItem != null);
    }
}

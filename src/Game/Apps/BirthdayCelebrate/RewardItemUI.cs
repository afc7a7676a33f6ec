/*
 * Draws one reward step of a birthday party as an icon with a caption and a claimed state. Init
 * binds the step, builds its icon through CreateIcon and ends in UpdateView, which can then be
 * called alone whenever the party's entry is replaced. The icon is made in Init and kept by
 * UpdateView, while the caption, marks and button follow the newest entry. A tap on a claimed
 * story goes to the caller, and a tap on a card opens its details here.
 */
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Launcher;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace BirthdayCelebrate;

/// <summary>One step of a party: what it gives, the points that reach it, and whether it is claimed. A claimed story can be played again.</summary>
public sealed class RewardItemUI : UIBase
{
    /// <summary>The width that an item takes in the list, gap included.</summary>
    public const float Spacing = 136;

    [Bound] private Texture? textureStoryIcon;
    [Bound] private SceneObject? cardDetailsModalTemplate;
    [Bound] private SceneObject? itemSTemplate;
    [Bound] private SceneObject? cardSTemplate;
    [Bound] private SceneObject? cardPartsSTemplate;
    [Bound] private PushButton? button;
    [Bound] private Transform? transRoot;
    [Bound] private Label? textNum;
    [Bound] private SceneObject? goGet;
    [Bound] private Label? textNext;
    [Bound] private SceneObject? goFilter;

    private CelebrateBirthday.List? celebrateBirthday;
    /// <summary>
    /// The step shown, null until Init; UpdateView swaps it for the step of the same id in a newer
    /// entry.
    /// </summary>
    private CelebrateBirthday.List.Reward? reward;
    /// <summary>
    /// The icon made by CreateIcon, owned here and destroyed when Init runs again, so that a reused
    /// item does not stack two icons.
    /// </summary>
    private SceneObject? goItem;

    public void Init(CelebrateBirthday.List entry, CelebrateBirthday.List.Reward step, Action<int> onStory)
    {
        (celebrateBirthday, reward) = (entry, step);
        SetButtonListener(button, () =>
        {
            // Reads the field and not the parameter, so a press uses the step as last refreshed. A
            // step without a scenario does nothing, and of several scenarios the first is played.
            if (reward?.reward_scenario is [var story, ..])
            {
                SePlayer.PlaySE(SeId.Select);
                onStory(story.scenario_id);
            }
        });

        if (goItem != null)
        {
            Destroy(goItem);
        }

        goItem = CreateIcon(entry, step);
        UpdateView(entry);
    }

    public void UpdateView(CelebrateBirthday.List entry)
    {
        celebrateBirthday = entry;
        if (reward is null)
        {
            return;
        }

        // Entries are replaced as a whole, so the held step would keep its old claimed state. It
        // is looked up by id; if the new entry lacks it, the old step stays.
        if (entry.reward?.FirstOrDefault(step => step.id == reward.id) is { } newer)
        {
            reward = newer;
        }

        var claimed = reward.IsGet;
        SetText(textNum, claimed
            ? LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_GET")
            : string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_NUM"), reward.need_point.ToString("#,0")));
        // The comparison needs the step taken from this same entry, which is why the swap above
        // comes first.
        SetActive(textNext, !claimed && entry.GetNextReward() == reward);
        SetActive(goGet, claimed);
        SetActive(goFilter, !claimed);
        // An unclaimed step cannot be pressed, which keeps its story closed until it is claimed.
        SetButtonInteractable(button, claimed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNext, LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_NEXT"));
    }

    /// <summary>
    /// Tries item, collection, card and story in that order, and the first kind present decides.
    /// Lists give their first element. If that kind's icon cannot be made the result is null; the
    /// later kinds are not tried.
    /// </summary>
    private SceneObject? CreateIcon(CelebrateBirthday.List entry, CelebrateBirthday.List.Reward step)
    {
        if (transRoot == null)
        {
            return null;
        }

        if (step.reward_item is { Length: > 0 } items)
        {
            return ItemIcon(items[0]);
        }

        if (step.reward_collection is { Length: > 0 } collections)
        {
            if (ResponseCache.GetMasterCollection(collections[0].collection_id) is null || itemSTemplate == null
                || Instantiate<ItemSUI>(itemSTemplate, transRoot) is not { } collection)
            {
                return null;
            }

            collection.Init(collections[0].collection_id);
            return collection.SceneObject;
        }

        if (step.card_id != 0)
        {
            return CardIcon(step);
        }

        if (step.reward_scenario is { Length: > 0 } && itemSTemplate != null && Instantiate<ItemSUI>(itemSTemplate, transRoot) is { } story)
        {
            // Numbers the story among the party's story steps, not among all steps. With stories
            // at the first, third and fifth steps, the fifth has two before it and gets 2 + 1 = 3.
            var place = entry.reward!.TakeWhile(each => each != step).Count(each => each.reward_scenario is { Length: > 0 }) + 1;
            story.InitStory(textureStoryIcon, string.Format(LocalizeManager.Get("BIRTHDAYCELEBRATE_REWARD_STORY"), place));
            return story.SceneObject;
        }

        return null;
    }

    private SceneObject? ItemIcon(CelebrateBirthday.List.Reward.RewardItem item)
    {
        if (ItemDataManager.Get(item.item_id) is not { } data)
        {
            return null;
        }

        // Card fragments have their own template and open a detail dialog on a tap; other items
        // share the plain item icon.
        if (data.ItemType == (int)ItemType.CardFragment)
        {
            if (cardPartsSTemplate == null || Instantiate<CardPartsSUI>(cardPartsSTemplate, transRoot!) is not { } parts)
            {
                return null;
            }

            parts.Init(item.item_id, () => ModalManager.OpenCardPartsDetail(CardDataManager.GetCardFragmentByItemId(item.item_id), () => { }, true, parts.SortingOrder),
                getCount: item.count, haveCount: -1, maxCount: -1, shortageIsRed: false, isBoost: false, tagName: "", bReuse: false, isMovieStillMark: true);
            return parts.SceneObject;
        }

        if (itemSTemplate == null || Instantiate<ItemSUI>(itemSTemplate, transRoot!) is not { } icon)
        {
            return null;
        }

        icon.Init(data, item.count, -1, -1, false, false, null, -1, "", false);
        return icon.SceneObject;
    }

    private SceneObject? CardIcon(CelebrateBirthday.List.Reward step)
    {
        // Type 2 is looked up as a memory card and type 1 as a character card; another type gives
        // null and so no icon.
        OwnedCardData? card = step.card_type switch
        {
            2 => CardDataManager.GetMemoryCardByCardID_NoUser(step.card_id, 1),
            1 => CardDataManager.GetCharaCardByCardID_NoUser(step.card_id, 1),
            _ => null,
        };
        if (card is null || cardSTemplate == null || Instantiate<CardSUI>(cardSTemplate, transRoot!) is not { } view)
        {
            return null;
        }

        void Tap() => OnCardTap(card);
        // The two card kinds hold their data in different members, so each needs its own Init
        // call; the display settings after it are common to both.
        switch (card)
        {
            case CardDataManager.CharaCardData chara:
                view.Init(chara.charaCard, -1, Tap, IsNoUser: true, loadingCardId: -1);
                break;
            case CardDataManager.MemoryCardData memory:
                view.Init(memory.memoryCard, -1, Tap, IsNoUser: true, loadingCardId: -1);
                break;
        }

        view.ViewSetting(isSin: true, isRare: true, isRank: true, isSkill: false, isLevel: true, isParam: false, isGetTime: false, isTree: false,
            useTeamDataSin: false, bMatchSin: false, isMovieStillMark: true);
        view.SetNewMark(false);
        return view.SceneObject;
    }

    private void OnCardTap(OwnedCardData card)
    {
        SePlayer.PlaySE(SeId.Select);

        // Asked before the dialog is made, as its backdrop hides the launcher as soon as it is there.
        var wasLauncherOn = Launcher.Enable;
        if (cardDetailsModalTemplate == null || Instantiate<CardInfoModal>(cardDetailsModalTemplate) is not { } dialog)
        {
            return;
        }

        Launcher.Enable = false;
        // The callback puts back the state read before the dialog, so a launcher that was already
        // off is not turned on.
        dialog.Init(card, () => Launcher.Enable = wasLauncherOn, null, isRewardInfo: true, useTeamDataSin: false);
    }
}

/*
 * Drives the dialog when it offers the next break of a card's level limit. Set takes the current
 * step, hides the controls of the node form, reads the card and draws, and prepares showHook and
 * hideHook, which start and stop the coin watcher and the back action. SetUI redraws the caution,
 * items, price and button together, and CheckMoney calls it when the coins change. OnExceed either
 * offers the missing coins for purchase or starts _Exceed, which sends the break and closes the
 * dialog. Drawing uses skillLevel, so TakeExceedCard has to run before it.
 */
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UnlockStatus = MIRLAK.SceneContacts.EnhanceTreeOption.UnlockStatus;

namespace MIRLAK.SceneContacts;

// The dialog's second form: the next break of a card's level limit, what it costs and what blocks it, and the break itself.
public sealed partial class ContactsNodeInfoModal
{
    private const string ExceedPicture = "Contacts/icon_mass/Mass_Tree_08_01";

    private CardExceed? cardExceed;
    private CardExceed.Exceed? currentExceed;
    private TargetAccess? currentTargetAccess;

    /// <summary>The level-limit form: the card's current step of its breaks.</summary>
    public void Set(CardExceed cardExceed, TargetAccess? targetAccess, Action? onExceeded)
    {
        this.cardExceed = cardExceed;
        currentExceed = cardExceed.GetCurrentExceed();
        if (currentExceed is not { } step)
        {
            return;
        }

        (currentTargetAccess, reloadAction, isProc, node, allNodes) = (targetAccess, onExceeded, false, null, []);
        // IsEnoughItem gets this list, so the step's items are judged without any campaign left
        // from the node form.
        currentCampaign = [];
        SetActive(goCardCampaignGold, false);
        foreach (var mark in goCardCampaignItems)
        {
            SetActive(mark, false);
        }

        SetActive(releaseBtn, false);
        SetActive(buttonLvLimitExceed, true);
        SetActive(titleLText, true);
        foreach (var hidden in new[] { titleSText, releaseInfo2Text, rewardInfoText })
        {
            SetActive(hidden, false);
        }

        SetActive(paramNumObj, false);
        SetActive(infoIcon, false);
        SetActive(itemIcon, false);
        SetActive(goPremiumStill, false);
        SetActive(maxLvUpObj, true);
        SetText(titleLText, LocalizeManager.Get("CONTACTS_LVLIMITEXCEED_TITLE"));
        if (buttonLvLimitExceed != null)
        {
            buttonLvLimitExceed.SeId = SeId.DecideBig;
            buttonLvLimitExceed.Init(LocalizeManager.Get("CONTACTS_LVLIMITEXCEED_OK"), OnExceed);
        }

        TakeExceedCard();
        SetUI(targetAccess);
        // The text gives the levels gained: a max_level of 60 with a need_level of 50 shows 10.
        SetText(maxLvUp_Test, string.Format(LocalizeManager.Get("CONTACTS_LVLIMITEXCEEDED_MAX_LEVEL"), step.max_level - step.need_level));
        SetText(getItemNumText, "");
        SetTexture(nodeImage, Resources.Load<Texture>(ExceedPicture));
        SetActive(happyBirthdayMarkObj, false);
        SetActive(happyBirthdayArrowObj, false);
        showHook = () =>
        {
            SetUI(currentTargetAccess);
            // The old watcher is stopped first, so that showing the dialog twice doesn't leave two
            // running.
            StopWatcher();
            checkMoneyCoroutine = ModalManager.StartRoutineByInstance(CheckMoney());
            BackButtonManager.SetBackAction(Close);
        };
        hideHook = () =>
        {
            if (BackButtonManager.backActions.TryPeek(out var top) && top == (Action)Close)
            {
                BackButtonManager.DelItemBackAction(Close);
            }

            StopWatcher();
        };
        SetButtonListener(skillLvBtn, OpenSkillLevelUp_Exceed);
        SetButtonListener(cardInfoBtn, () => ModalManager.StartRoutineByInstance(OpenHowToGetCard_Exceed()));
    }

    /// <summary>The card's values and the help for a skill too low for the step.</summary>
    private void TakeExceedCard()
    {
        if (cardExceed == null || currentExceed == null)
        {
            return;
        }

        // The character lookup decides isChara; only when it finds nothing is the memory card
        // looked up. If neither is found, rarity is 0.
        OwnedCardData? card = CardDataManager.GetCharaCardByCardID(cardExceed.card_id);
        isChara = card != null;
        card ??= CardDataManager.GetMemoryCardByCardID(cardExceed.card_id);
        (cardId, skillLevel, rarity) = (cardExceed.card_id, ContactsModalUI.GainedSkillLevel(card), card?.BaseRarity ?? 0);
        var short_ = skillLevel < currentExceed.need_skill_level;
        // Help shows only while the skill is below the step's need. With 3 needed and 2 reached,
        // rarity 4 shows skillLvBtn, cardInfoBtn and hukidasi2Obj, while rarity 3 shows
        // cardInfoBtn and hukidasi1Obj.
        SetActive(skillLvBtn, short_ && rarity > 3);
        SetActive(cardInfoBtn, short_);
        SetActive(hukidasi1Obj, short_ && rarity < 4);
        SetActive(hukidasi2Obj, short_ && rarity > 3);
    }

    private void SetUI(TargetAccess? targetAccess)
    {
        if (currentExceed is not { } step)
        {
            return;
        }

        SetCaution(step);
        SetItems(step);
        SetMoney(step.money);
        SetExceedButton(step);
    }

    /// <summary>
    /// Missing coins are no reason to disable the button, because OnExceed answers that case by
    /// offering the shortfall.
    /// </summary>
    private void SetExceedButton(CardExceed.Exceed step) =>
        buttonLvLimitExceed?.SetButtonInteractable(cardExceed?.is_open != 0 && step.IsEnoughItem(currentCampaign)
            && skillLevel >= step.need_skill_level && step.UnlockStatusIs((int)UnlockStatus.releaseable));

    private void SetCaution(CardExceed.Exceed step)
    {
        SetActive(releaseInfoText, true);
        SetActive(releaseInfo2Text, false);
        // The first unmet condition wins, in the order skill level, items, money, so a card short
        // of all three names only the skill level.
        var (text, blocked) = skillLevel < step.need_skill_level
            ? (string.Format(LocalizeManager.Get("CONTACTS_TREE_CONDITION_SKILL_LEVEL"), step.need_skill_level), true)
            : !step.IsEnoughItem(currentCampaign) ? (LocalizeManager.Get("CONTACTS_LVLIMITEXCEED_CAUTION1"), true)
            : !step.IsEnoughMoney() ? (LocalizeManager.Get("CONTACTS_LVLIMITEXCEED_CAUTION2"), true)
            : (LocalizeManager.Get("CONTACTS_RELEASE_COST_INFO"), false);
        SetText(releaseInfoText, text);
        releaseInfoText?.Color = blocked ? Color.Parse(BlockedColor) : baseInfoColor;
    }

    private void SetItems(CardExceed.Exceed step)
    {
        for (var i = 0; i < items.Length; i++)
        {
            // Slots beyond the costs are hidden: two costs fill slots 0 and 1. Costs beyond the
            // slots are not drawn.
            var shown = step.cost is { } costs && costs.Length > i;
            SetActive(items[i], shown);
            if (shown)
            {
                var cost = step.cost![i];
                items[i].Init(cost.item_id, cost.need_count, ItemDataManager.TotalCountByItemId(cost.item_id), false,
                    (id, count) => StartRoutine(onItemAction(id, count)), headerViewAct, false);
            }
        }
    }

    /// <summary>Follows the coins while the form shows, so that a purchase updates the price, the caution and the button at once.</summary>
    private IEnumerator CheckMoney()
    {
        var coins = HeldCoins;
        // The routine runs on ModalManager's instance, so it has to end by itself once the dialog
        // is destroyed, hidden or disabled.
        while (this != null && SceneObject.ActiveInHierarchy && Enabled)
        {
            if (HeldCoins != coins && currentExceed != null && currentTargetAccess != null)
            {
                SetUI(currentTargetAccess);
                coins = HeldCoins;
            }

            yield return null;
        }
    }

    public void OnExceed()
    {
        if (isProc || currentExceed is not { } step)
        {
            return;
        }

        isProc = true;
        if (HeldCoins >= step.money)
        {
            StartRoutine(_Exceed());
            return;
        }

        // With a price of 10000 and 4000 coins held, 6000 is asked for. No callback is passed and
        // isProc is freed at once, so the player has to press again after buying.
        modalUI?.VirtualCurrency(step.money - HeldCoins, null);
        isProc = false;
    }

    private IEnumerator _Exceed()
    {
        LoadingManager.SetSimpleLoading(true);
        var api = new CardUnlockExceed();
        api.Post.exceed_id = currentExceed?.exceed_id ?? 0;
        yield return api.Send(QueueType.Sync);

        // A refused break raised nothing, so nothing is celebrated or redrawn.
        if (api.Status == Status.Success && api.Verdict == AppStatus.Success)
        {
            reloadAction?.Invoke();
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("CONTACTS_LVLIMITEXCEEDED_TOAST"));
        }

        // Reached on success and refusal alike, so the dialog closes either way, and isProc is
        // free before the closing starts.
        isProc = false;
        LoadingManager.SetSimpleLoading(false);
        yield return CloseProc();
    }

    public void OpenSkillLevelUp_Exceed() => skilLvUpModal?.Invoke(cardId, isChara, SkillLevelReload_Exceed);

    private IEnumerator OpenHowToGetCard_Exceed()
    {
        // The access data has to arrive before Get reads it. The skill is read again only after
        // the how-to-get view has gone, as the card's skill may have changed by then.
        yield return TargetAccessManager.WaitRequest(SceneType.AddressTree);
        yield return SceneManager.StartRoutineByInstance(
            ModalManager.OpenHowToGetCard(cardId, TargetAccessManager.Get(SceneType.AddressTree), Transform.Parent, 11, false, null, null));
        yield return WhileHowToGetIsUp();
        SkillLevelReload_Exceed();
    }

    public void SkillLevelReload_Exceed()
    {
        // The card is read again first, because both calls below use skillLevel. The items and the
        // price don't depend on the skill and are not redrawn.
        TakeExceedCard();
        if (currentExceed is { } step)
        {
            SetCaution(step);
            SetExceedButton(step);
        }
    }
}

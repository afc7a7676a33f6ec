/*
 * Turns a tap on a quick-clear button into a server request and shows what it brought. QuickClear
 * starts CheckQuickClearBattleAsync directly or, with the item toggle on, through the item dialog,
 * which passes on the chosen number. The check settles remaining plays and stamina before
 * ExecuteQuickClearAsync sends the request and waits for the result to end. UpdateQuickButton then
 * counts the possible clears anew. QuickModaldata is shared by these steps: while it is set, its
 * items go into the request, and its close callback empties it.
 */
using EngineUtil;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Shop;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.SceneQuest.UI;

// Clearing a part that was won with rank A or S again, once or several times, without playing it.
public sealed partial class BattlePrepareModalUI
{
    private const int QuickClearOnceNumber = 1;
    private const int QuickClearNormalMax = 5;
    private const int QuickClearSecretMax = 3;

    [Bound] private Toggle? buttonQuickItem;
    [Bound] private TextButton buttonQuickOnce = null!;
    [Bound] private TextButton buttonQuickAny = null!;
    [Bound] private Label buttonQuickAnyText = null!;
    [Bound] private SceneObject? blackQuickbuttonOnce;
    [Bound] private SceneObject? blackQuickbuttonAny;
    [Bound] private SceneObject rootButtonLayoutPage1PrepareOnly = null!;
    [Bound] private SceneObject rootButtonLayoutPage1Full = null!;
    [Bound] private QuickClearResultModalSetting quickClearResultModalSetting = null!;
    [Bound] private AdModalButtonControlUI? adModalButtonUI;

    private QuickClearItemModal? QuickModaldata;

    /// <summary>
    /// A part without a record has no star, and comparing null gives false, so quick clear is then
    /// unavailable.
    /// </summary>
    private bool IsQuickClearAvailable => QuestPartInfo?.star > (int)BattleStar.B;

    /// <summary>How many clears are possible now: at most 5 on a normal map and 3 on another, or the map's limit, and no more than stamina and plays allow.</summary>
    public static int CountQuickClears(MasterQuest.MapType mapType, int limitCount, int? costAp, int ownedAp, int? remainingPlays)
    {
        // A limit of 0 means that the map sets none, and the default applies. Any other limit
        // replaces the default, even when it is higher.
        var count = limitCount != 0 ? limitCount : mapType == MasterQuest.MapType.NORMAL ? QuickClearNormalMax : QuickClearSecretMax;
        if (costAp is not { } cost)
        {
            return 0;
        }

        // A free part skips the division, which would fail on 0. On a normal map without a limit,
        // a cost of 10 and 37 owned give 37 / 10 = 3, and the smaller of 5 and 3 is 3.
        count = cost > 0 ? Math.Min(count, ownedAp / cost) : count;
        // Remaining plays count only where the map has a limit: with a limit of 3 and 1 play left
        // the answer is 1. An unknown number of plays lowers nothing.
        return limitCount != 0 && remainingPlays is { } left ? Math.Min(count, left) : count;
    }

    public void InitializeQuickClearView()
    {
        var available = IsQuickClearAvailable;
        SetActive(rootButtonLayoutPage1Full, available);
        SetActive(rootButtonLayoutPage1PrepareOnly, !available);
        SetActive(buttonQuickItem, available);
        SetToggleListener(buttonQuickItem, _ => QuestSoundSystem.PlaySE(SeId.Select));
        SetActive(blackQuickbuttonOnce, available);
        // Only a first setting: UpdateQuickButton below switches it off again when no more than
        // one clear is possible, so it has to run after this.
        SetActive(blackQuickbuttonAny, available);
        buttonQuickOnce.Init(LocalizeManager.Get("QUEST_QUICKCLEAR_START"), () => QuickClear(QuickClearOnceNumber));
        UpdateQuickButton();
    }

    /// <summary>
    /// The count is captured by the button's listener, so this has to run again after stamina or
    /// plays change; otherwise a tap would still ask for the old number.
    /// </summary>
    public void UpdateQuickButton()
    {
        var count = UpdateQuickcount();
        // With a count of 0 or 1 the button for several clears goes, parent and all, since the
        // other button already covers a single clear.
        SetActive(buttonQuickAny.Transform.Parent?.SceneObject, count > 1);
        if (IsQuickClearAvailable)
        {
            SetActive(blackQuickbuttonAny, count > 1);
        }

        buttonQuickAnyText.Text = string.Format(LocalizeManager.Get("QUEST_QUICKCLEAR_COUNT"), count);
        buttonQuickAny.Init(LocalizeManager.Get("QUEST_QUICKCLEAR_START"), () => QuickClear(count));
        // An item dialog that is still open gets the new count too, together with the callback
        // that forgets it on closing.
        if (QuickModaldata != null)
        {
            QuickModaldata.UpdateCount(count, () => QuickModaldata = null);
        }

        UpdateAd();
    }

    public int UpdateQuickcount() => CountQuickClears(
        ComaDataManager.MapTypeInfo, masterMode?.limit_count ?? 0, BattleStageDataManager.Get(currentPartID)?.cost_ap, OwnedAp,
        QuestPartInfo is not null && masterMode is not null ? RemainingPlays : null);

    public void UpdateQuickClearItemModalView()
    {
        if (QuickModaldata != null)
        {
            QuickModaldata.UpdateView();
        }
    }

    public void OnHeaderCommonApSupply() => UpdateQuickButton();

    public void UpdateAd() => adModalButtonUI?.SetActiveAllObj();

    public void SetActiveAdModalButtonUI()
    {
        if (isRequireCheckPlayCount)
        {
            UpdateAd();
        }
    }

    /// <summary>
    /// Checks plays first and stamina second, and clears only if neither needed a dialog. A tap
    /// that led to a reset or to a supply dialog ends here.
    /// </summary>
    public IEnumerator CheckQuickClearBattleAsync(int clearCount)
    {
        if (QuestPartInfo is not { } partInfo)
        {
            yield break;
        }

        var maximum = masterMode?.limit_count ?? 0;
        var isAfterReset = false;
        // Only limited maps are checked. Asking for 3 clears with 1 play left opens the reset
        // dialog.
        if (maximum > 0 && RemainingPlays < clearCount)
        {
            yield return OpenResetBattleCount();
            // Still no plays after the dialog means that nothing was reset, so there is nothing to
            // go on with.
            if (RemainingPlays == 0)
            {
                yield break;
            }

            yield return new WaitForSeconds(AfterResetSeconds);
            isAfterReset = true;
        }

        // The whole run has to be paid for at once: 3 clears at 10 stamina need 30, and an owner
        // of 20 is sent to the supply dialog.
        var (owned, needed) = (OwnedAp, comaFixedInfo.requireAP * clearCount);
        if (owned < needed)
        {
            yield return CreateSupplyApModal(owned, needed);
        }
        else if (!isAfterReset)
        {
            // After a reset the player taps again, and sees the new count first.
            yield return ExecuteQuickClearAsync(partInfo, clearCount);
            UpdateQuickButton();
        }
    }

    public IEnumerator ExecuteQuickClearAsync(Quest.List.Chapter.Mode.Part partInfo, int clearCount)
    {
        // Works out the counts as they will be after the clears. The request below carries the old
        // and the new values side by side.
        partInfo.CalcPlayCount(clearCount, out var playCount, out var addPlayCount);
        var before = UserManager.GetCurrentUser();
        // Without the item dialog, two entries with id 0 and count 0 are sent to say that no item
        // is used.
        List<QuestQuickBattle.Item> items = QuickModaldata != null
            ? QuickModaldata.GetItemCount()
            : [new() { item_id = 0, count = 0 }, new() { item_id = 0, count = 0 }];

        // The block outlives this call's request: a refusal lifts it below, a success leaves it to
        // OnQuickClearResultClosed.
        SetActiveBlockTap(true);
        var isSuccess = false;
        yield return ApiManager.QuestQuickClear(
            partInfo.id, clearCount, [.. items], masterMode?.limit_count ?? 0, partInfo.play_count, playCount, partInfo.add_play_count, addPlayCount,
            result => isSuccess = result);

        // A refused clear counted nothing and paid nothing, so there is nothing to show.
        if (!isSuccess)
        {
            SetActiveBlockTap(false);
            EventSystemInstance.Enabled = true;
            yield break;
        }

        // The local records follow only once the server has accepted, so a refused clear leaves
        // the play count and the last played part untouched.
        QuestClearDataManager.UpdatePlayCount(partInfo.id, clearCount);
        QuestClearDataManager.UpdateLastPlayPartID(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo, partInfo.id);
        ComaDataManager.SetPosLocationMark(partInfo.id);
        // The launcher's state is remembered and put back at the end, so one that was off before
        // stays off.
        var wasLauncherOn = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
        EventSystemInstance.Enabled = true;

        var hasEnded = false;
        yield return quickClearResultModalSetting.CreateQuickClearResultModal(
            clearCount, OnQuickClearResultClosed, items, before, () => QuestUI.Instance?.UpdateAPInfoByLevelUp(), () => hasEnded = true);
        // The result, the level-up and the sales after it are the result setting's, which calls back when they are done.
        yield return new WaitUntil(() => hasEnded, about: quickClearResultModalSetting);

        // Checked again because the dialog may have closed, and emptied the field, during the
        // waits above.
        if (QuickModaldata != null)
        {
            QuickModaldata.RisetItemNum();
        }

        Launcher.Launcher.Enable = wasLauncherOn;
    }

    private void QuickClear(int count)
    {
        // A missing toggle counts as off, and the clear starts without asking for items.
        if (buttonQuickItem is not { IsOn: true })
        {
            StartRoutine(CheckQuickClearBattleAsync(count));
            return;
        }

        QuickModaldata = BattlePrepareModalSetting.CreateQuickItemModal();
        QuickModaldata?.Init(chosen => StartRoutine(CheckQuickClearBattleAsync(chosen)), () => QuickModaldata = null, count, false);
    }

    private IEnumerator OpenResetBattleCount()
    {
        var isClosed = false;
        // A dialog that cannot be made has called its close already.
        if (ChallengeMapUI?.CreateResetBattleCountModal(() => isClosed = true) is { } dialog)
        {
            // The map's screen going away also ends the wait, since the close callback might then
            // never come.
            yield return new WaitUntil(() => isClosed || ChallengeMapUI == null, dialog);
        }
    }

    private void OnQuickClearResultClosed()
    {
        // The rewards' displays are refreshed first, and taps are allowed again only as the last
        // step, when the page is up to date.
        rewardItemUIList.ForEach(reward => reward.UpdateParam());
        QuestUI.Instance?.UpdateHantItemNum();
        if (isRequireCheckPlayCount)
        {
            UpdateChallengeMapLayout();
        }

        SetActiveAdModalButtonUI();
        SetActiveBlockTap(false);
    }
}

/*
 * ResultSystem calls Initialize once, plays In, then runs the Play methods one by one as routines,
 * and waits for the OK callback before Out. Each part's work lies in its own child UI, and a child
 * that is not bound is passed over. Skip sends the children to their ends together. The back key
 * is shared: the skip action is held until the parts are over, after which only OK is left.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle.Result;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneBattle.Result.ResultSystem;

namespace MIRLAK.SceneBattle.UI;

/// <summary>
/// The card battle's result: stars, the new record, the player's rank, each card's experience and the rewards, then OK. The result
/// system fills it once and plays its parts in order; each part can jump to its end.
/// </summary>
public class ResultUI : UIBase
{
    private const float BarPause = 0.1f;
    private const float RewardPause = 0.1f;

    [Bound] private RectTransform? toastParentTrans;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private ResultStarUI? starUI;
    [Bound] private ResultPlayerUI? playerUI;
    [Bound] private ResultCardUI? characterUI;
    [Bound] private ResultCardUI? memoryUI;
    [Bound] private ResultRewardUI? rewardUI;
    [Bound] private ResultNewRecordUI? newRecordUI;
    [Bound] private RectTransform? touchOccuredObj;
    [Bound] private SceneObject? okObj;
    [Bound] private PushButton? okBtn;
    [Bound] private Label? okBtnText;
    [Bound] private SceneObject? touchOccurredPrefab;
    [Bound] private Label? headlineText;

    /// <summary>
    /// ResultSystem passes in an action that sets its isOk flag, and its main routine waits for
    /// that flag before closing the screen.
    /// </summary>
    private Action? onClick_OK;

    public Transform? ParentToastTrans => toastParentTrans;

    public void Initialize(
        User.List?[] userInfo, TeamDataManager.TeamData? prevTeamData, List<CardStatusData> prevCardStatus, List<CardStatusData> prevMemoryStatus, int rp,
        int vipRp, int exp, float huntBoostRate, int missionCnt, BattleResult.List.Reward[]? rewards, bool isDropBoost, bool isGoldBoost, bool isExpBoost,
        Action? onClick_OK)
    {
        // The team is looked up again to get its cards as they stand after the battle: by number
        // when that is not 0, otherwise from the saved recommended team.
        var after = prevTeamData?.team is { } team
            ? team.no != 0 ? TeamDataManager.teamList.Find(entry => entry.team.no == team.no) : TeamDataManager.saveRecommendedTeam
            : null;
        if (playerUI is not null && userInfo.Length > 0)
        {
            // The first entry is the user before the battle and the second the user after it,
            // which may be missing.
            playerUI.Init(userInfo[0], userInfo.Length > 1 ? userInfo[1] : null, rp, vipRp, isExpBoost);
        }

        characterUI?.Init(prevTeamData?.sortedChara, after?.sortedChara, prevCardStatus, exp);
        memoryUI?.Init(prevTeamData?.memory, after?.memory, prevMemoryStatus, exp);
        rewardUI?.Init(rewards, huntBoostRate, isDropBoost, isGoldBoost);
        starUI?.Init(missionCnt);
        newRecordUI?.Init(missionCnt, SceneQuest.SceneQuest.Option.oldStar, SceneQuest.SceneQuest.Option.oldGetStar);
        SetText(headlineText, LocalizeManager.Get(BattleSystem.IsWin() ? "BATTLE_RESULT_WON" : "BATTLE_RESULT_LOST"));
        this.onClick_OK = onClick_OK;
        // Switching the screen on runs OnEnable, which registers the back key's actions.
        SceneObject.SetActive(true);
    }

    public IEnumerator In(Action? enteredEvt) => Play(true, enteredEvt);

    public IEnumerator Out(Action? exitedEvt) => Play(false, exitedEvt);

    /// <summary>
    /// Without the child UI an empty routine is returned, so the caller can yield on it either way
    /// and moves straight on.
    /// </summary>
    public IEnumerator PlayMissionAnimation() => starUI?.Proc() ?? Nothing();

    public IEnumerator PlayNewRecordAnimation() => newRecordUI?.Proc() ?? Nothing();

    public IEnumerator PlayPlayerExpUp() => playerUI?.PlayRpGaugeProcess() ?? Nothing();

    public IEnumerator PlayCardExpUp()
    {
        // Character bars start first, then memory bars, 0.1 seconds apart. A bar does not wait for
        // the one before it, so their fills can overlap.
        foreach (var bar in (characterUI?.CardBars ?? []).Concat(memoryUI?.CardBars ?? []).Where(bar => bar != null))
        {
            bar.PlayExpGaugeProgress();
            yield return new WaitForSeconds(BarPause);
        }

        // A missing panel gives null, which is not equal to false, so it counts as finished and
        // cannot hold up the loop.
        while (characterUI?.IsExpProcFinished() == false || memoryUI?.IsExpProcFinished() == false)
        {
            yield return null;
        }
    }

    public IEnumerator PlayGetReward()
    {
        foreach (var row in (rewardUI?.RewardBars ?? []).Where(row => row != null))
        {
            row.PlayRewardAnim();
            SePlayer.PlaySE(SeId.BattleResultReward);
            yield return new WaitForSeconds(RewardPause);
        }
    }

    public void Skip()
    {
        starUI?.Skip();
        playerUI?.Skip();
        characterUI?.Skip();
        memoryUI?.Skip();
        rewardUI?.Skip();
        // The skip action is dropped once used, so the next press of the back key reaches OK.
        BackButtonManager.DelBackAction(ResultSystem.ResultSkip);
        SetActive(okObj, true);
    }

    /// <summary>
    /// ResultSystem calls this when its parts routine ends, however it ended. The skip action goes
    /// at the same time, as nothing is left to skip.
    /// </summary>
    public void SetOKObj(bool active)
    {
        BackButtonManager.DelBackAction(ResultSystem.ResultSkip);
        SetActive(okObj, active);
    }

    /// <summary>
    /// Returns null when the parent or prefab is not bound or the banner cannot be made, so callers
    /// have to check.
    /// </summary>
    public BattleTouchOccurredUI? CreateMeetingOccured()
    {
        if (touchOccuredObj is null || touchOccurredPrefab is null || Instantiate<BattleTouchOccurredUI>(touchOccurredPrefab, touchOccuredObj) is not { } banner)
        {
            return null;
        }

        banner.SceneObject.SetActive(true);
        return banner;
    }

    public void OnClick_OK()
    {
        SePlayer.PlaySE(SeId.DecideBig);
        onClick_OK?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The screen stays hidden from creation until Initialize has filled it.
        SceneObject.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetText(okBtnText, LocalizeManager.Get("BATTLE_RESULT_OK_BTN"));
        SetButtonListener(okBtn, OnClick_OK);
    }

    // The back key first skips, then acts as OK.
    protected override void OnEnable()
    {
        base.OnEnable();
        // The order matters: skip is set after OK so that it is the one to act first, and removing
        // it uncovers OK.
        BackButtonManager.SetBackAction(OnClick_OK);
        BackButtonManager.SetBackAction(ResultSystem.ResultSkip);
    }

    protected override void OnDisable()
    {
        // Both actions are taken off here, so the back key does not call into a screen that is
        // hidden.
        BackButtonManager.DelBackAction(ResultSystem.ResultSkip);
        BackButtonManager.DelBackAction(OnClick_OK);
        base.OnDisable();
    }

    /// <summary>
    /// An iterator that ends on its first step, standing in for a part that is not there.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }

    private IEnumerator Play(bool entering, Action? done)
    {
        // With no animation bound, the routine ends at once: there is no sound and done is not
        // called.
        if (animInOut is null)
        {
            yield break;
        }

        var operation = entering ? animInOut.In() : animInOut.Out();
        SePlayer.PlaySE(SeId.ShowPopup);
        // The callback waits for the animation to finish, so done sees the screen fully in or
        // fully out.
        yield return operation;
        done?.Invoke();
    }
}

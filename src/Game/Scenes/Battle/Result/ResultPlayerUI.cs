/*
 * Init keeps the user data from before and after the battle with the points won, and draws the
 * state before it. PlayRpGaugeProcess fills the gauge from there: at each full gauge OnMaxValued
 * raises nowRank and hands the gauge the next rank's range. Skip goes straight to the rank and
 * points of currentInfo instead; ResultSystem stops the playing routine before it calls this. Init
 * comes before both, since they read what it stored.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The player's name, rank and rank-point gauge on the result, which levels the rank up as it fills.</summary>
public class ResultPlayerUI : UIBase
{
    private const int NameLength = 8;
    private const string Ellipsis = "...";
    /// <summary>
    /// A need_exp of -1 marks the row after which no rank follows; OnMaxValued plays no clip or
    /// sound on reaching it.
    /// </summary>
    private const int TopRankNeed = -1;

    [Bound] private ClipPlayer? anim;
    [Bound] private Label? playerNameTxt;
    [Bound] private Label? numLvText;
    [Bound] private Label? lvText;
    [Bound] private ResultExpGauge? rpGauge;
    [Bound] private Label? numExpText;
    [Bound] private ClipPlayer? numExpAnim;
    [Bound] private SceneObject? vipObj;
    [Bound] private Label? textNumPlus;

    private User.List? oldInfo;
    private User.List? currentInfo;
    /// <summary>
    /// The rank reached so far: it starts at OldLevel, rises by one per filled gauge, and is what
    /// LevelUpText writes.
    /// </summary>
    private int nowRank;
    private int getRp;
    private int getVipRp;
    private bool isExpCampaign;

    public bool IsExpEnd { get; private set; }

    private static MasterPlayerLv? Table => ResponseCache.MetaGetData?.master_player_lv;

    private int OldLevel => oldInfo?.level ?? 1;

    public void Init(User.List? oldInfo, User.List? currentInfo, int rp, int vipRp, bool expCampaign)
    {
        // Without the level table the method leaves before storing anything, so the fields keep
        // their earlier values.
        if (Table?.list is not { Length: > 0 })
        {
            return;
        }

        (this.oldInfo, this.currentInfo, getRp, getVipRp, isExpCampaign, IsExpEnd) = (oldInfo, currentInfo, rp, vipRp, expCampaign, false);
        SetPlayerName(currentInfo?.name ?? "");
        nowRank = OldLevel;
        SetPlayerRank(nowRank);
        // With no row for the old rank there is no range for the gauge, so the filling counts as
        // ended at once.
        if (ResponseCache.MetaGetData!.GetMasterPlayerLvFromLv(nowRank) is not { } row)
        {
            IsExpEnd = true;
            return;
        }

        if (rpGauge is not null && Table.TryGetRankDifferenceRp(nowRank, oldInfo?.rp ?? 0, out var inside))
        {
            rpGauge.SetGaugeValue(0, row.need_exp, inside);
        }

        if (vipRp >= 1)
        {
            SetText(textNumPlus, string.Format(LocalizeManager.Get("BATTLE_RESULT_PLAYER_VIP_EXP_NUM"), vipRp));
            // The text is only prepared here; ShowPoints or ShowTopRank brings it up later.
            SetActive(textNumPlus?.SceneObject, false);
            SetActive(vipObj, true);
        }
        else
        {
            SetActive(vipObj, false);
        }
    }

    /// <summary>
    /// Eight characters are shown whole; "ABCDEFGHIJ" becomes "ABCDEFGH...".
    /// </summary>
    public void SetPlayerName(string name) =>
        SetText(playerNameTxt, name.Length > NameLength ? name[..NameLength] + Ellipsis : name);

    public void SetPlayerRank(int rank) => SetText(numLvText, string.Format(LocalizeManager.Get("BATTLE_RESULT_PLAYER_RANK_NUM"), rank));

    public IEnumerator PlayRpGaugeProcess()
    {
        // A player already at the top has nothing to fill. TopRank gives 0 for an empty table, so
        // that case ends here as well.
        if (OldLevel >= TopRank())
        {
            ShowTopRank();
            yield break;
        }

        ShowPoints();
        numExpAnim?.Play(isExpCampaign ? "EXP_On_EventBoost" : "EXP_On");
        if (rpGauge is null)
        {
            IsExpEnd = true;
            yield break;
        }

        // The gauge takes the whole of getRp, VIP points included, although the labels show the
        // two apart.
        rpGauge.DoProc(getRp, OnMaxValued, () => IsExpEnd = true);

        // The gauge's fill calls back at its end; one that could not run or was cut short never will.
        while (!IsExpEnd && rpGauge.IsFilling)
        {
            yield return null;
        }
    }

    public void Skip() => StartRoutine(_Skip());

    public void PlayLvUpAnim()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play();
        }
    }

    /// <summary>Shows the rank reached so far; the level-up clip may call it.</summary>
    public void LevelUpText() => SetPlayerRank(nowRank);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(numExpText?.SceneObject, false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetText(lvText, LocalizeManager.Get("BATTLE_RESULT_PLAYER_RANK"));
    }

    /// <summary>
    /// Null rows are passed over. The fallback is returned when the table is missing, empty or
    /// holds nothing but null rows.
    /// </summary>
    private static int TopRank(int fallback = 0) =>
        Table?.list is { Length: > 0 } rows && rows.Where(row => row is not null).Select(row => row.lv).DefaultIfEmpty(fallback).Max() is var top ? top : fallback;

    private IEnumerator _Skip()
    {
        if (OldLevel >= TopRank(OldLevel))
        {
            ShowTopRank();
            yield break;
        }

        ShowPoints();
        if (rpGauge is null || currentInfo is null || oldInfo is null)
        {
            yield break;
        }

        // The fill is stopped before the final values go in, as it would otherwise go on changing
        // them.
        rpGauge.Stop();
        nowRank = currentInfo.level;
        SetPlayerRank(nowRank);
        var row = ResponseCache.MetaGetData?.GetMasterPlayerLvFromLv(oldInfo.level < currentInfo.level ? currentInfo.level : oldInfo.level);
        if (row is not null)
        {
            rpGauge.SetGaugeValue(0, row.need_exp, 0);
        }

        // Moving Time to Length and sampling puts up the clip's last pose without playing through
        // it. This is done only when the rank rose.
        if (oldInfo.level < currentInfo.level && anim is not null && anim.States is [var clip, ..])
        {
            anim.Enabled = true;
            anim.Play(clip.Name);
            clip.Time = clip.Length;
            anim.Sample();
        }

        yield return null;
        // The range was set above with a value of 0; the points inside the new rank follow one
        // frame later.
        if (row is not null && Table!.TryGetRankDifferenceRp(nowRank, currentInfo.rp, out var inside))
        {
            rpGauge.Value = inside;
        }
    }

    private void ShowTopRank()
    {
        SetText(numExpText, LocalizeManager.Get("BATTLE_RESULT_PLAYER_RANK_MAX"));
        SetActive(numExpText?.SceneObject, true);
        SetActive(textNumPlus?.SceneObject, getVipRp > 0);
        rpGauge?.ForceMaxValue();
        IsExpEnd = true;
    }

    private void ShowPoints()
    {
        // The VIP share is taken off because textNumPlus shows it: 120 points with 20 from VIP
        // read as 100 plus 20. A negative share counts as 0.
        SetText(numExpText, string.Format(LocalizeManager.Get("BATTLE_RESULT_PLAYER_EXP_NUM"), getRp - Math.Max(getVipRp, 0)));
        SetActive(numExpText?.SceneObject, true);
        SetActive(textNumPlus?.SceneObject, getVipRp > 0);
    }

    private void OnMaxValued()
    {
        // The rank goes up before the clip starts, so a LevelUpText call from the clip writes the
        // new one. At the top it stays where it is.
        if (nowRank < TopRank())
        {
            nowRank++;
        }

        if (ResponseCache.MetaGetData?.GetMasterPlayerLvFromLv(nowRank) is not { } row)
        {
            return;
        }

        if (row.need_exp != TopRankNeed)
        {
            PlayLvUpAnim();
            SePlayer.PlaySE(SeId.LevelUp);
            rpGauge?.SetGaugeValue(0, row.need_exp, 0);
        }
        else
        {
            rpGauge?.SetGaugeValue(0, -1, -1);
        }
    }
}

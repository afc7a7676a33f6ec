/*
 * Shows the player's level and progress on a small gauge and in a panel that opens and closes with
 * clips. UpdateView computes the figures from the user and the level master and fills both places.
 * Button presses and the back key run the open and close coroutines, which ignore calls while a
 * clip is playing. The closeByKey action is registered only while the panel is open.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI;

/// <summary>The player's level with its gauge, and the panel of exact figures that a tap opens.</summary>
public sealed class PlayerLevelUI : UIBase
{
    /// <summary>
    /// Value of need_exp in the row of the highest level, which has no next level to reach.
    /// </summary>
    private const int TopLevelMark = -1;
    private const int Full = 100;

    [Bound] private PushButton? button;
    [Bound] private Slider? rankGauge;
    [Bound] private Label? rankGaugeText;
    [Bound] private Label? rankNumText;
    [Bound] private Label? rankText;
    [Bound] private Label? playerLevelText;
    [Bound] private Label? nextRankText;
    [Bound] private RectTransform? infoRoot;
    [Bound] private Slider? infoRankGauge;
    [Bound] private Label? infoRankExp;
    [Bound] private Label? infoNextRankExp;
    [Bound] private PushButton? closeButton;
    [Bound] private ClipPlayer? animation;
    [Bound] private Image? iconVip;

    private Action? closeByKey;

    public void UpdateView()
    {
        if (UserManager.GetCurrentUser() is not { } user || ResponseCache.MetaGetData is not { } master
            || master.GetMasterPlayerLvFromLv(user.level) is not { } row)
        {
            return;
        }

        var isTop = row.need_exp == TopLevelMark;
        // The top row holds no usable requirement, so the previous level's is borrowed and used as
        // progress too, which draws a full gauge. The fallback of 1 keeps the gauge's range from
        // being empty.
        var need = isTop ? master.GetMasterPlayerLvFromLv(user.level - 1)?.need_exp ?? 1 : row.need_exp;
        // The user's rp is a running total, so what earlier levels took is subtracted. With rp
        // 350, 300 used up to the previous level and a need of 200, progress is 50 and the
        // percentage 25.
        var progress = isTop ? need : user.rp - master.GetNeedExpPlayerLvFromLv(user.level - 1);
        // Rounded down, so 199 of 200 shows 99 and not 100. A need of zero or less counts as full,
        // which also avoids the division.
        var percentage = isTop || need <= 0 ? Full : Math.Min(Full, Math.Floor((double)progress * Full / need));

        SetGauge(rankGauge, progress, need);
        SetGauge(infoRankGauge, progress, need);
        SetText(rankGaugeText, Format("HOME_PLAYER_INFO_EXP_GAUGE", percentage));
        SetText(infoRankExp, Format("HOME_PLAYER_INFO_EXP_INFO", Grouped(progress), Grouped(need)));
        SetText(rankNumText, Grouped(user.level));
        SetText(infoNextRankExp, Grouped(Math.Max(0, master.GetNeedExpPlayerLvFromLv(user.level) - user.rp)));
        SetActive(iconVip, UserManager.IsVipUser());
    }

    public IEnumerator OpenLevelInfoMenu()
    {
        if (infoRoot != null && animation != null && !animation.IsPlaying)
        {
            SetActive(infoRoot, true);
            animation.Play("Wid_Rank_In");

            // The open panel is what the back key closes, rather than the home's question whether to quit that lies under it.
            BackButtonManager.DelItemBackAction(closeByKey);
            // The removal just before keeps the action registered once, even if the panel is
            // opened again while it is already open.
            BackButtonManager.SetBackAction(closeByKey);
        }

        yield break;
    }

    public IEnumerator CloseLevelInfoMenu()
    {
        if (infoRoot == null || !infoRoot.SceneObject.ActiveSelf || animation == null || animation.IsPlaying)
        {
            yield break;
        }

        // Released before the closing clip, so a back press during the clip no longer goes to this
        // panel.
        BackButtonManager.DelItemBackAction(closeByKey);
        animation.Play("Wid_Rank_Out");
        yield return new WaitWhile(() => animation.IsPlaying);
        // Switched off only after the clip, which would otherwise not be seen.
        SetActive(infoRoot, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetActive(infoRoot, false);
        SetText(rankText, LocalizeManager.Get("HOME_PLAYER_INFO_LEVEL"));
        SetText(playerLevelText, LocalizeManager.Get("HOME_PLAYER_INFO_PLAYER_LEVEL"));
        SetText(nextRankText, LocalizeManager.Get("HOME_PLAYER_INFO_NEXT_LEVEL"));
        SetButtonListener(button, () => Press(SeId.DecideSmall, OpenLevelInfoMenu()));
        SetButtonListener(closeButton, () => Press(SeId.Cancel, CloseLevelInfoMenu()));
        // Kept in a field so that the action registered on opening is the same one that closing
        // and OnDestroy remove.
        closeByKey = () => Press(SeId.Cancel, CloseOnceStill());
    }

    protected override void OnDestroy()
    {
        // A panel destroyed while open would otherwise leave the back key calling into a dead
        // object.
        BackButtonManager.DelItemBackAction(closeByKey);
        base.OnDestroy();
    }

    // A press during the opening clip closes the panel once the clip has ended.
    private IEnumerator CloseOnceStill()
    {
        // CloseLevelInfoMenu gives up at once while a clip plays, so without this wait the press
        // would be lost.
        yield return new WaitWhile(() => animation != null && animation.IsPlaying);
        yield return CloseLevelInfoMenu();
    }

    private static string Grouped(long number) => number.ToString("#,0", CultureInfo.InvariantCulture);

    private static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get(key), values);

    /// <summary>
    /// The range is assigned before the value, so the value is set against the new limits.
    /// </summary>
    private static void SetGauge(Slider? gauge, float progress, float need)
    {
        if (gauge != null)
        {
            (gauge.MinValue, gauge.MaxValue, gauge.Value) = (0, need, progress);
        }
    }

    private void Press(SeId sound, IEnumerator routine)
    {
        SePlayer.PlaySE(sound);
        StartRoutine(routine);
    }
}

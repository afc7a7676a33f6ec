/*
 * Animates the experience one card gained in a battle. Init comes first, as it stores the card's
 * status before and after and sets the gauge's range; then PlayExpGaugeProgress runs the fill, or
 * Skip jumps to the end state. ResultExpGauge calls back into OnMaxValued when a level is full,
 * which moves nowLv on and sets the next range, and into OnFinished when the fill ends by itself.
 * A card already at its maximum level gets a text in place of the gauge.
 */
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneBattle.Result.ResultSystem;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One card's bar on the result: its small picture, the experience gained, and a gauge that levels it up step by step.</summary>
public class ResultCardBarUI : UIBase
{
    public const string LvUpAnimationName = "LvUp_Card";

    [Bound] private ClipPlayer? anim;
    [Bound] private RectTransform parentTrans = null!;
    [Bound] private ResultExpGauge? expGauge;
    [Bound] private Label? numExpText;

    private int getExp;
    private int nowLv = 1;
    private CardStatusData prevCardStatus;
    private CardStatusData nextCardStatus;
    private CardSUI? cardUI;

    public Transform CardParent => parentTrans;

    public bool IsExpEnd { get; private set; }

    /// <summary>Its gauge still fills; a bar without one, or whose fill could not run or was cut short, fills no more.</summary>
    public bool IsFilling => expGauge is { IsFilling: true };

    /// <summary>
    /// Looked up on first use, because the card is put under parentTrans after the bar has been
    /// created. A miss is not kept, so the next use looks again.
    /// </summary>
    private CardSUI? CardView => cardUI ??= parentTrans.SceneObject.GetComponentInChildren<CardSUI>(true);

    private bool WasAtMaxLevel => prevCardStatus.Level == prevCardStatus.MaxLevel;

    public void Init(CardStatusData prevCardStatus, CardStatusData nextCardStatus, int exp)
    {
        if (ResponseCache.MetaGetData?.master_card_lv.list is not { Length: > 0 })
        {
            IsExpEnd = true;
            return;
        }

        (this.prevCardStatus, this.nextCardStatus, IsExpEnd, getExp, nowLv) = (prevCardStatus, nextCardStatus, false, exp, prevCardStatus.Level);
        // The range is the level's whole need: with Exp 30 and NextNeedExp 70 it runs from 0 to
        // 100 and starts at 30. A gain of 90 then fills 70, levels up, and leaves 20 for the next
        // level.
        expGauge?.SetGaugeValue(0, prevCardStatus.Exp + prevCardStatus.NextNeedExp, prevCardStatus.Exp);
    }

    public void PlayExpGaugeProgress()
    {
        if (WasAtMaxLevel)
        {
            ShowMaxLevel();
            return;
        }

        SetText(numExpText, string.Format(LocalizeManager.Get("BATTLE_RESULT_EXP"), getExp));
        expGauge?.DoProc(getExp, OnMaxValued, OnFinished);
    }

    public void Skip() => StartRoutine(SkipProc());

    public void SetCardLevel(int level) => CardView?.SetLv(level);

    public void PlayLvUpAnim()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play(LvUpAnimationName);
        }
    }

    /// <summary>The level-up clip's event.</summary>
    public void LevelUpText() => SetCardLevel(nowLv);

    private void OnMaxValued()
    {
        if (nowLv != nextCardStatus.MaxLevel)
        {
            // Raised before the clip starts, because the clip's event shows nowLv. If the new
            // level has no row, the gauge stays full and the fill ends on its next pass.
            nowLv++;
            if (ResponseCache.MetaGetData?.GetMasterCardLvFromLv(nowLv) is { } row)
            {
                PlayLvUpAnim();
                SePlayer.PlaySE(SeId.LevelUp);
                expGauge?.SetGaugeValue(0, row.need_exp, 0);
            }
        }
        else
        {
            expGauge?.SetGaugeValue(0, nextCardStatus.Exp + nextCardStatus.NextNeedExp, nextCardStatus.Exp);
        }
    }

    private void OnFinished()
    {
        expGauge?.Stop();
        IsExpEnd = true;
    }

    private void ShowMaxLevel()
    {
        SetText(numExpText, LocalizeManager.Get("BATTLE_RESULT_CARD_LV_MAX"));
        SetActive(expGauge?.SceneObject, false);
        IsExpEnd = true;
    }

    private IEnumerator SkipProc()
    {
        if (WasAtMaxLevel)
        {
            ShowMaxLevel();
            yield break;
        }

        SetText(numExpText, string.Format(LocalizeManager.Get("BATTLE_RESULT_EXP"), getExp));
        // This cancels the fill before it can call OnFinished, so IsExpEnd is not set on this
        // path; ResultCardUI sees the bar as done because IsFilling turns false.
        expGauge?.Stop();
        nowLv = nextCardStatus.Level;
        SetCardLevel(nowLv);
        if (prevCardStatus.Level < nextCardStatus.Level)
        {
            if (anim is not null && anim.GetClip(LvUpAnimationName) is not null)
            {
                anim.Enabled = true;
                anim.Sample(LvUpAnimationName, 1);
            }

            expGauge?.SetGaugeValue(0, nextCardStatus.Exp + nextCardStatus.NextNeedExp, 0);
        }
        else
        {
            // The level is unchanged, so the range from before the battle still fits the new Exp
            // set below.
            expGauge?.SetGaugeValue(0, prevCardStatus.Exp + prevCardStatus.NextNeedExp, 0);
        }

        yield return null;
        expGauge?.Value = nextCardStatus.Exp;
    }
}

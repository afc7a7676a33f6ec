/*
 * Plays the bond gauge from the state before a grant up to the state after it. SetUpGauge has to
 * run first, since GaugeUp carries on from the level and slider value it leaves. GaugeUp splits
 * the gain into one segment per level and Fill animates each, with relationLevelNum rising as
 * levels are completed.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.SceneTouch;
using MIRLAK.Util.Sound;

namespace MIRLAK.Relation;

public sealed partial class RelationInfoUI
{
    private int relationLevelNum;

    private void ShowLevel(int level)
    {
        relationLevelNum = level;
        SetText(relationLevelText, level.ToString("#,0", CultureInfo.InvariantCulture));
    }

    private void SetUpGauge(CharacterManager.CharaData charaData, RelationInfoData entry)
    {
        ShowLevel(entry.prevRelationLevel);
        if (relationGauge != null)
        {
            relationGauge.MinValue = 0;
            // Without a further level to reach, the maximum equals the value, so the gauge shows
            // as full.
            relationGauge.MaxValue = charaData.GetNeedExp(relationLevelNum, true) is >= 1 and var need ? need : entry.prevRelationValue;
            relationGauge.Value = entry.prevRelationValue;
            relationGauge.Interactable = false;
        }
    }

    /// <summary>Fills the gauge a level at a time, until the gain is used up or the top level reached.</summary>
    private IEnumerator GaugeUp(CharacterManager.CharaData charaData, int remaining)
    {
        if (relationGauge is not { } gauge)
        {
            yield break;
        }

        // Nothing to animate, so the routine only holds the display for a while.
        if (remaining < 1 || charaData.GetNeedExp(relationLevelNum, true) < 1)
        {
            yield return new WaitForSeconds(WaitTimeToUnGetRelations);
            yield break;
        }

        TouchSoundSystem.PlaySE(SeId.ExpUp, bLoop: true);
        while (remaining > 0 && charaData.GetNeedExp(relationLevelNum, true) is > 0 and var need)
        {
            gauge.MaxValue = need;
            // Takes no more than the level still needs. With 80 of 100 and a gain of 50, the first
            // segment is 20, the level rises, the gauge restarts at 0 and 30 go into the next
            // level.
            var segment = Math.Min(need - (int)gauge.Value, remaining);
            remaining -= segment;
            yield return Fill(gauge, segment);
            if (gauge.Value >= need)
            {
                ShowLevel(relationLevelNum + 1);
                SePlayer.PlaySE(SeId.BondsLevelUp);
                gauge.Value = 0;
            }
        }

        // The sound was started as a loop and would play on without this.
        SePlayer.StopSE(SeId.ExpUp);
    }

    /// <summary>Rounds the value shown, never the running sum, so that the gauge ends exactly on its mark.</summary>
    private IEnumerator Fill(Slider gauge, int segment)
    {
        var from = gauge.Value;
        for (var elapsed = 0f; elapsed < RelationGaugeInterval; elapsed += Time.UnscaledDelta)
        {
            gauge.Value = MathF.Round(from + (segment * elapsed / RelationGaugeInterval), 1, MidpointRounding.AwayFromZero);
            yield return null;
        }

        // The last step of the loop falls short of the full interval, so the exact end is set
        // here; GaugeUp's level-up test relies on it.
        gauge.Value = from + segment;
    }
}

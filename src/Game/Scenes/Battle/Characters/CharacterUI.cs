/*
 * Turns the charge of one position's active skill into what its character and gauge show. Init
 * binds the position number and side; FieldController then calls Update once a frame, which reads
 * the remaining ratio and switches between charging and full through SetFull. skillFulled holds
 * that state between frames, so the full effect and its sound start on the change rather than on
 * every frame.
 */
using MIRLAK.SceneBattle.UI;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle.Character;

/// <summary>One position's character and its skill gauge, which it fills every frame.</summary>
public class CharacterUI
{
    /// <summary>
    /// Negative until Init binds a position; Update does nothing while it is.
    /// </summary>
    public int charaNo = -1;
    public bool isPlayer;
    public bool skillFulled;

    public CharacterControl? CharaUI { get; set; }

    public BattleSkillGaugeUI? GaugeUI { get; set; }

    public void Init(int charaNo, bool isPlayer)
    {
        (this.charaNo, this.isPlayer, skillFulled) = (charaNo, isPlayer, false);
        var hasCard = CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo) is not null;
        // Init only hides the gauge and does not show it again, so the gauge has to be activated
        // before this call.
        if (!hasCard && GaugeUI != null)
        {
            GaugeUI.SceneObject.SetActive(false);
        }

        if (CharaUI != null)
        {
            CharaUI.isCharaExsit = hasCard;
        }
    }

    public void SetTurnFunc(Func<int> func) => GaugeUI?.SetTurnFunc(func);

    public void Update()
    {
        if (charaNo < 0)
        {
            return;
        }

        var ratio = ActiveSkillController.instance.RemainingRatio(charaNo, isPlayer);
        // Full is latched: for ratios 1, 0.4 and 0 on successive frames it is set at 1, kept at
        // 0.4 and cleared at 0. The gauge value is written again from the frame after that.
        if (skillFulled)
        {
            if (ratio <= 0)
            {
                SetFull(false);
            }

            if (isPlayer && BattleTutorialController.instance.IsTutorial && CharaUI != null && CharaUI.IsEnabledSkillAnimation() && GaugeUI != null)
            {
                BattleTutorialController.instance.SetCharaRect(GaugeUI.GetRect(), charaNo);
                BattleTutorialController.instance.SkillGaugeStep();
            }

            // Tested again because the ratio check above may just have cleared it, and a spent
            // skill must not be played automatically.
            if (skillFulled && PassiveSkillController.instance.GetSkillInfluence((int)SkillInfluence.autoSkill, isPlayer, -1, charaNo, false) != 0)
            {
                if (isPlayer)
                {
                    BattleSystem.PlaySkill(charaNo);
                }
                else
                {
                    BattleSystem.EnemySkill(charaNo);
                }
            }
        }
        else
        {
            GaugeUI?.SetGaugeValue(ratio);
            if (ratio >= 1)
            {
                SetFull(true);
                if (isPlayer)
                {
                    BattleSoundSystem.PlaySE((int)SeId.battle009, false);
                }
            }
        }

        GaugeUI?.CheckSkillLock(isPlayer, charaNo);
        GaugeUI?.IconCheak();
    }

    private void SetFull(bool full)
    {
        CharaUI?.SetSkillFull(full);
        GaugeUI?.SetSkillFull(full);
        skillFulled = full;
    }
}

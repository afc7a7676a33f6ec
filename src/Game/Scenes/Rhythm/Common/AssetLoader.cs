using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace RhythmGame.Common;

/// <summary>Knows where the rhythm game's pictures lie and how they are named.</summary>
public class AssetLoader
{
    public const string SkillIconTextureFormat = "icon_skill_{0}_{1}";

    private const int FeverCategoryOffset = 3;

    public static string GetSkillIconTextureName(MasterPassiveSkill.List? skill)
    {
        if (skill is null)
        {
            return "";
        }

        var trigger = (SkillTriggerType)skill.trigger_type;
        var category = (int)GetCategory(skill.effect_type) + (trigger == SkillTriggerType.FeverTime ? FeverCategoryOffset : 0);
        var number = (SkillEffectType)skill.effect_type switch
        {
            SkillEffectType.NotesScoreUpAtAllNotes or SkillEffectType.MaxHealthUp
                or (>= SkillEffectType.NotesScoreUpAtNiceOrMore and <= SkillEffectType.NotesScoreUpAtPerfectOrMore)
                or (>= SkillEffectType.NotesScoreUpAtNice and <= SkillEffectType.NotesScoreUpAtPerfect) => 3,
            SkillEffectType.ScorePlus => trigger == SkillTriggerType.AchievedCombos ? 2 : 3,
            SkillEffectType.Invincible or SkillEffectType.ScoreUpAtComboBonus => 2,
            SkillEffectType.NotesAttributeBonus => 4,
            _ => 1,
        };
        return string.Format(SkillIconTextureFormat, category.ToString("D2"), number.ToString("D3"));
    }

    public Texture? LoadSkillIconTexture(MasterPassiveSkill.List? skill) =>
        Resources.Load<Texture>("RhythmGame/SkillIcon/" + GetSkillIconTextureName(skill));

    public void LoadBattleStartCutInTexture(int charaId, int costumeCode, Action<Texture?> onLoaded) =>
        onLoaded(NotBuilt.Yet<Texture?>("Battle cut-ins", null));
}

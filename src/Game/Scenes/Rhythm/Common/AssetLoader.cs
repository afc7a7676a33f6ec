/*
 * Builds the names and paths of skill icons, cut-ins, jackets and character prefabs, and starts
 * their loading. The static methods only make names, and the Load methods use them. Results come
 * back in three ways: the cut-ins from bundles return an Operation for the caller to wait on, the
 * icons are returned at once from Resources, and the rest go to a callback.
 */
using AssetBundles;
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Network.Response;
using RhythmGame.Character;
using static MIRLAK.Data.CardDataManager;
using Utility = MIRLAK.AssetBundle.Utility;

namespace RhythmGame.Common;

/// <summary>Knows where the rhythm game's pictures lie and how they are named.</summary>
public class AssetLoader
{
    public const string CutInTextureFormat = "Cutin_{0}_{1}";
    public const string VipCharaSkillCutInTextureCode = "199999";
    public const string SkillIconTextureFormat = "icon_skill_{0}_{1}";
    public const string BuffIconTextureFormat = "icon_buff_{0}_{1}";
    public const string BossCutInTextureFormat = "enemy{0}";
    public const string PlayerCharacterPrefabFormat = "Ch{0}";
    public const string PlayerCharacterPrefabPath = "RhythmGame/Chara/";
    /// <summary>
    /// Character 7 in costume 12 gives "ch0070012_critical1".
    /// </summary>
    public const string BattleStartCutInTextureFormat = "ch{0:D3}{1:D4}_critical1";
    public const string BattleStartCutInTexturePath = "Rhythmgame/Costume_CutIn/";

    /// <summary>
    /// Added to the category of a skill triggered by fever time, which gives such skills icons of
    /// their own.
    /// </summary>
    private const int FeverCategoryOffset = 3;

    public static string GetSkillIconTextureName(MasterPassiveSkill.List? skill)
    {
        if (skill is null)
        {
            return "";
        }

        var trigger = (SkillTriggerType)skill.trigger_type;
        // Category 1 stays 1 for an ordinary trigger and becomes 4 for fever time. With number 3,
        // the names are "icon_skill_01_003" and "icon_skill_04_003".
        var category = (int)GetCategory(skill.effect_type) + (trigger == SkillTriggerType.FeverTime ? FeverCategoryOffset : 0);
        // The ranges depend on the order of SkillEffectType: an effect whose value lies between
        // two ends gets icon 3 too. ScorePlus is the one effect here whose number also depends on
        // the trigger.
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

    /// <summary>
    /// Unlike the skill icon, this one ignores the trigger, so a fever skill keeps its plain
    /// category.
    /// </summary>
    public static string GetBuffIconTextureName(MasterPassiveSkill.List? skill)
    {
        if (skill is null)
        {
            return "";
        }

        var category = GetCategory(skill.effect_type);
        // The first matching arm wins, so the order matters. In ChangeStatus and ChangeTiming the
        // category decides and the effect hardly counts: only Invincible under ChangeStatus gets
        // 2, all else there gets 1. Other categories go by the effect, and one that is not listed
        // gets 0, which makes a name ending in "_000".
        var number = (category, (SkillEffectType)skill.effect_type) switch
        {
            (SkillEffectCategory.ChangeStatus, SkillEffectType.Invincible) => 2,
            (SkillEffectCategory.ChangeStatus or SkillEffectCategory.ChangeTiming, _) => 1,
            (_, SkillEffectType.NotesScoreUpAtAllNotes
                or (>= SkillEffectType.NotesScoreUpAtNiceOrMore and <= SkillEffectType.NotesScoreUpAtPerfectOrMore)
                or (>= SkillEffectType.NotesScoreUpAtNice and <= SkillEffectType.NotesScoreUpAtPerfect)) => 3,
            (_, SkillEffectType.NotesScoreUpAtCurrentPlayerAttribute) => 1,
            (_, SkillEffectType.NotesAttributeBonus) => 4,
            (_, SkillEffectType.ScoreUpAtComboBonus) => 2,
            _ => 0,
        };
        return string.Format(BuffIconTextureFormat, ((int)category).ToString("D2"), number.ToString("D3"));
    }

    public static string GetCutInTextureName(string cardCode, int imageNo) => string.Format(CutInTextureFormat, cardCode, imageNo);

    /// <summary>
    /// Character 7 gives "RhythmGame/Chara/Ch007".
    /// </summary>
    public static string GetPlayerCharacterPrefabPath(int charaId) =>
        PlayerCharacterPrefabPath + string.Format(PlayerCharacterPrefabFormat, charaId.ToString("D3"));

    /// <summary>
    /// Only starts the load. The caller has to wait for the Operation before taking the texture
    /// from it.
    /// </summary>
    public Operation LoadCharaCutIn(string cardCode, int imageNo) =>
        Manager.LoadAsset(Utility.GetBattleCutinCardAssetBundleName(cardCode), GetCutInTextureName(cardCode, imageNo));

    public Operation LoadBossCutIn(int charaId)
    {
        // The number is padded to three digits, so 12 gives "enemy012"; the same name leads to the
        // bundle and to the asset in it.
        var name = string.Format(BossCutInTextureFormat, charaId.ToString("D3"));
        return Manager.LoadAsset(Utility.GetRhythmGameBossEnemyCutInTextureAssetBundleName(name), name);
    }

    public Texture? LoadSkillIconTexture(MasterPassiveSkill.List? skill) =>
        Resources.Load<Texture>("RhythmGame/SkillIcon/" + GetSkillIconTextureName(skill));

    public Texture? LoadBuffIconTexture(MasterPassiveSkill.List? skill) =>
        Resources.Load<Texture>("RhythmGame/BuffIcon/" + GetBuffIconTextureName(skill));

    /// <summary>
    /// Without isAsync the callback has run by the time this returns; with it, the callback may
    /// come in a later frame, so callers must not count on the character straight away. What
    /// arrives is the loaded prefab, not a copy placed in the scene.
    /// </summary>
    public void LoadPlayerCharacter(int charaId, bool isAsync, Action<PlayerCharacter?>? onLoaded)
    {
        var path = GetPlayerCharacterPrefabPath(charaId);
        if (isAsync)
        {
            SceneManager.StartRoutineByInstance(LoadPlayerCharacterAsync(path, onLoaded));
        }
        else
        {
            onLoaded?.Invoke(Resources.Load<PlayerCharacter>(path));
        }
    }

    public void LoadCDJacket(MasterMusic.List? music, Action<Texture?> onLoaded) =>
        GeneralImageManager.Load(music?.CDJacketIconPath ?? "", onLoaded);

    public void LoadBattleStartCutInTexture(int charaId, int costumeCode, Action<Texture?> onLoaded) =>
        GeneralImageManager.Load(BattleStartCutInTexturePath + string.Format(BattleStartCutInTextureFormat, charaId, costumeCode), onLoaded);

    // The caller waits for the answer: it comes however the load ends, without the character if the load is stopped half-way.
    private static IEnumerator LoadPlayerCharacterAsync(string path, Action<PlayerCharacter?>? onLoaded)
    {
        // Declared outside the try so that the finally block can pass it on; it is still null if
        // the routine is disposed of at the yield.
        PlayerCharacter? loaded = null;
        try
        {
            var load = Resources.LoadAsync<PlayerCharacter>(path);
            yield return load;
            loaded = load.Result;
        }
        finally
        {
            onLoaded?.Invoke(loaded);
        }
    }
}

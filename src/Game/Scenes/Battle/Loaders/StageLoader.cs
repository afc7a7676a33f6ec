/*
 * Builds resource paths from a stage id and fills one cache entry per stage with what the display
 * setting calls for. LoadStage reads that setting when a stage is first loaded; a later call for
 * the same id ends at once, so a changed setting does not alter an entry already made.
 */
using MIRLAK.Data;

namespace MIRLAK.SceneBattle.Loader;

/// <summary>Takes a stage's built-in resources for the player's display setting, once per stage.</summary>
public sealed class StageLoader
{
    /// <summary>
    /// Padded to four digits, unlike the two background paths: stage 7 gives test_stage0007 here
    /// and 007 there.
    /// </summary>
    private const string stageModelPath = "Battle/Stage/test_stage{0:D4}";
    private const string stageCurtainPath = "Battle/Stage/BG/Battle_BackGround_Curtain_{0:D3}_{1}";
    private const string stageReductionBgPath = "Battle/Stage/BG/Reduction/Battle_BG_{0:D3}";

    public Dictionary<int, StageResourceCache> stageResourcesCaches { get; } = [];

    public static string GetStageModelPathName(int stageId) => string.Format(stageModelPath, stageId);

    /// <summary>
    /// The last number is fixed at 0, so stage 7 ends in Curtain_007_0.
    /// </summary>
    public static string GetStageBGCurtainPath(int stageId) => string.Format(stageCurtainPath, stageId, 0);

    public static string GetStageRedutionBGPath(int stageId) => string.Format(stageReductionBgPath, stageId);

    /// <summary>Done within the step: built-in resources load at once.</summary>
    public IEnumerator LoadStage(int stageSins)
    {
        if (stageResourcesCaches.ContainsKey(stageSins))
        {
            yield break;
        }

        var entry = stageResourcesCaches[stageSins] = new StageResourceCache();
        if (SaveData.Instance.userData.BattleSetting == UserData.BattleSettingType.Simple)
        {
            entry.texturestageBg = Resources.Load<Texture>(GetStageRedutionBGPath(stageSins));
            yield break;
        }

        entry.stagePrefab = Resources.Load<SceneObject>(GetStageModelPathName(stageSins));
        entry.stageCurtainTex = Resources.Load<Texture>(GetStageBGCurtainPath(stageSins));
    }
}

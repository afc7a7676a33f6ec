/*
 * Describes the part in progress: its battle state and one row for each scene. Cache stores the
 * record in PartSaveDataManager and then derives the last played quest code, chapter and mode from
 * the part code that the master data gives for id. These three are snapshots, so after a change of
 * id CalcLastPlayInfo has to run again.
 */
using MIRLAK.Data;
using SceneOption = MIRLAK.SceneQuest.SceneQuest.SceneOption;

namespace MIRLAK.Network.Response;

/// <summary>The part that the player has started and not finished; id 0 for none.</summary>
public sealed class PartSave : ResponseBase
{
    public int id;
    public string code = "";
    public int battle_status;
    public Scenario[]? scenario;
    public int suggestion_status;
    public int is_clear;

    public enum BattleStatus
    {
        NONE = -1,
        BEGIN = 0,
        IN_PROGRESS = 1,
        END_WIN = 2,
        END_LOSE = 3,
    }

    public enum ScenarioAndTouchStatus
    {
        /// <summary>
        /// A status left at its default is 0 and reads as BEGIN; NONE has to be set explicitly.
        /// </summary>
        NONE = -1,
        BEGIN = 0,
        IN_PROGRESS = 1,
        END = 2,
    }

    /// <summary>The step at which a part is resumed.</summary>
    public enum PartBootStatus
    {
        NONE = -1,
        SCENARIO_1 = 0,
        BATTLE_PREPARE = 1,
        BATTLE = 2,
        TOUCH = 3,
        SCENARIO_2 = 4,
    }

    public string lastPlayQuestCode { get; set; } = "";

    public int lastPlayChapterNum { get; set; }

    public int lastPlayModeType { get; set; }

    public override void Cache()
    {
        PartSaveDataManager.Set(this);
        CalcLastPlayInfo();
    }

    /// <summary>
    /// Runs for id 0 as well, because Cache is also called on an empty record; the lookups must
    /// cope with the code that GetPartCode gives then.
    /// </summary>
    public void CalcLastPlayInfo()
    {
        var partCode = MasterQuestDataManager.GetPartCode(id);
        lastPlayQuestCode = SceneOption.GetNumFromPartCode_QuestCode(partCode);
        lastPlayChapterNum = SceneOption.GetNumFromPartCode(partCode, SceneOption.GetQuestType.CHAPTER_NUM);
        lastPlayModeType = SceneOption.GetNumFromPartCode(partCode, SceneOption.GetQuestType.MODE_TYPE);
    }

    /// <summary>A scene and its <see cref="ScenarioAndTouchStatus"/>.</summary>
    public sealed class Scenario
    {
        public int id;
        public string code = "";
        public int status;
    }
}

using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneQuest.Coma;

// The pictures of a chapter's panels, by kind, difficulty and picture number. One that does not arrive leaves its panel with the template's.
public sealed partial class ComaDataManager
{
    private Dictionary<int, Texture?> battlePartTex = [];
    private Dictionary<int, Texture?> battleHardPartTex = [];
    private Dictionary<int, Texture?> battleTutorialPartTex = [];
    private Dictionary<int, Texture?> bossPartTex = [];
    private Dictionary<int, Texture?> scenarioPartTex = [];

    /// <summary>Asks for every picture of the chapter on screen, and ends when all have arrived.</summary>
    public IEnumerator LoadPartTexture()
    {
        (battlePartTex, battleHardPartTex, battleTutorialPartTex, bossPartTex, scenarioPartTex) = ([], [], [], [], []);
        var eventCode = QuestCode == SceneQuest.MainQuestCode ? QuestCode : EventDataManager.GetByQuestCode(QuestCode)?.MasterData?.code;
        if (eventCode is null || MasterQuestDataManager.GetChapter(QuestCode, ChapterNum) is not { } chapter)
        {
            yield break;
        }

        var parts = chapter.mode.Rows().SelectMany(mode => mode.part.Rows()).ToList();
        int[] NumbersOf(MasterQuest.PartType type) => [.. parts.Where(part => part.part_type == (int)type).Select(part => part.image_no).Distinct()];
        var (bossNos, scenarioNos) = (NumbersOf(MasterQuest.PartType.BATTLE_BOSS), NumbersOf(MasterQuest.PartType.SCENARIO));
        var (battles, bosses, scenarios) = (0, 0, 0);
        var asked = new HashSet<(MusicScoreDifficultyType, int)>();
        foreach (var part in parts.Where(part => part.part_type == (int)MasterQuest.PartType.BATTLE_NORMAL).DistinctBy(part => part.id))
        {
            var difficulty = (MusicScoreDifficultyType)part.GetMusicScoreDifficulty();
            if (BattleMapOf(difficulty) is { } into && asked.Add((Group(difficulty), part.image_no)))
            {
                ComaIconImageLoader.LoadTexture((texture, no) => (into[no], battles) = (texture, battles + 1), MasterQuest.PartType.BATTLE_NORMAL, eventCode, part.image_no, difficulty);
            }
        }

        foreach (var no in bossNos)
        {
            ComaIconImageLoader.LoadTexture((texture, n) => (bossPartTex[n], bosses) = (texture, bosses + 1), MasterQuest.PartType.BATTLE_BOSS, eventCode, no, MusicScoreDifficultyType.Normal);
        }

        foreach (var no in scenarioNos)
        {
            ComaIconImageLoader.LoadTexture((texture, n) => (scenarioPartTex[n], scenarios) = (texture, scenarios + 1), MasterQuest.PartType.SCENARIO, eventCode, no, MusicScoreDifficultyType.Normal);
        }

        // A number shared by two difficulties is asked for twice, and a battle of no known difficulty not at all: so the battles wait
        // for what was asked, or a picture that arrives after the maps are built would be lost.
        yield return new WaitWhile(() => battles < asked.Count || bosses < bossNos.Length || scenarios < scenarioNos.Length);
    }

    /// <summary>Null when the map has none for that part, which then keeps its template's.</summary>
    public Texture? GetPartTexture(MasterQuest.PartType partType, MasterQuest.List.Chapter.Mode.Part? part)
    {
        var (no, difficulty) = part is null ? (0, MusicScoreDifficultyType.Normal) : (part.image_no, (MusicScoreDifficultyType)part.GetMusicScoreDifficulty());
        var map = partType switch
        {
            MasterQuest.PartType.SCENARIO => scenarioPartTex,
            MasterQuest.PartType.BATTLE_BOSS => bossPartTex,
            MasterQuest.PartType.BATTLE_NORMAL => BattleMapOf(difficulty),
            _ => null,
        };
        return map?.GetValueOrDefault(no);
    }

    private static MusicScoreDifficultyType Group(MusicScoreDifficultyType difficulty) => difficulty == MusicScoreDifficultyType.VeryHard ? MusicScoreDifficultyType.Hard : difficulty;

    private Dictionary<int, Texture?>? BattleMapOf(MusicScoreDifficultyType difficulty) => difficulty switch
    {
        MusicScoreDifficultyType.Normal => battlePartTex,
        MusicScoreDifficultyType.Hard or MusicScoreDifficultyType.VeryHard => battleHardPartTex,
        MusicScoreDifficultyType.Tutorial => battleTutorialPartTex,
        _ => null,
    };
}

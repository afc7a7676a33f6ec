using static MIRLAK.SceneQuest.SceneQuest.SceneOption;

namespace MIRLAK.Data;

/// <summary>Which map a part lies on, as its part code tells.</summary>
public readonly record struct MapAddress(string QuestCode, int ChapterNo, int ModeType)
{
    public static MapAddress FromPartCode(string? partCode) => new(
        GetNumFromPartCode_QuestCode(partCode),
        GetNumFromPartCode(partCode, GetQuestType.CHAPTER_NUM),
        GetNumFromPartCode(partCode, GetQuestType.MODE_TYPE));

    public static MapAddress OfPart(int partId) => FromPartCode(MasterQuestDataManager.GetPartCode(partId));
}

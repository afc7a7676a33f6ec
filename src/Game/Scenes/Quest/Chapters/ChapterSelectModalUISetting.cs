namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the list of chapters.</summary>
public sealed class ChapterSelectModalUISetting : QuestListSetting<ChapterSelectModalUISetting>
{
    public static IEnumerator CreateChapterSelectModal() => Create();
}

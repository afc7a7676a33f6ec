namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the list of cards that drop.</summary>
public sealed class DropCardListModalUISetting : QuestListSetting<DropCardListModalUISetting>
{
    public static IEnumerator CreateDropCardListModal() => Create();
}

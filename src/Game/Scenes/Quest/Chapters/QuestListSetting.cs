namespace MIRLAK.SceneQuest.UI;

/// <summary>Holds the template of a list, and the one that is open.</summary>
public abstract class QuestListSetting<T> : BehaviourSingleton<T> where T : QuestListSetting<T>
{
    [Bound] private SceneObject template = null!;

    private QuestListModal? open;

    public static IEnumerator CloseModal()
    {
        yield return Instance.open?.Out();
        Instance.open = null;
    }

    protected static IEnumerator Create() => (Instance.open = Instantiate<QuestListModal>(Instance.template)!).In();
}

/*
 * Clones the list from its template and runs its In routine, then its Out routine on closing; the
 * reference kept in the singleton ties the two calls together. Without a template nothing opens.
 */
namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the list of chapters, and holds the one that is open.</summary>
public sealed class ChapterSelectModalUISetting : BehaviourSingleton<ChapterSelectModalUISetting>
{
    [Bound] private SceneObject? template;
    [Bound] private Transform? chapterSelectModalParent;

    private ChapterSelectModalUI? chapterSelectModalUI;

    public static IEnumerator CreateChapterSelectModal()
    {
        var setting = Instance;
        if (setting.template == null)
        {
            yield break;
        }

        setting.chapterSelectModalUI = Instantiate<ChapterSelectModalUI>(setting.template, setting.chapterSelectModalParent);
        if (setting.chapterSelectModalUI is { } modal)
        {
            yield return modal.In();
        }
    }

    public static IEnumerator CloseModal()
    {
        if (Instance.chapterSelectModalUI is { } modal)
        {
            yield return modal.Out();
            // Dropped only after Out has finished; with none held, CloseModal ends at once.
            Instance.chapterSelectModalUI = null;
        }
    }
}

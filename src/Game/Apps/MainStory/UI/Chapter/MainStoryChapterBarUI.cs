using MIRLAK.App;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;

namespace MIRLAK.SceneMainStory;

/// <summary>A chapter of a main line: its number, its count of stories, and a lock until one of them is the player's.</summary>
public class MainStoryChapterBarUI : MainStoryChapterBarUIBase
{
    [Bound] private Label? chapterText;
    [Bound] private Label? storyNumText;
    [Bound] private SceneObject? LockObj;
    [Bound] private SceneObject? badgeObj;
    [Bound] private RawImage? btmBase;
    [Bound] private Texture[] buttonTex = [];
    [Bound] private PushButton? btn;

    private int categoryId;
    private Chapter? chapterData;
    private Action<Chapter>? btnAct;

    public override void Init(int category, Chapter chapter, Action<Chapter>? act)
    {
        (categoryId, chapterData, btnAct) = (category, chapter, act);
        btn ??= GetComponent<PushButton>() ?? SceneObject.AddComponent<PushButton>();
        UpdateNum();
        // Written as the chapter's own heading writes it: "1" under "Chapter", "第1章" in Japanese.
        SetText(chapterText, string.Format(
            System.Globalization.CultureInfo.InvariantCulture, LocalizeManager.Get("MAIN_STORY_CHAPTER_NUMBER"), chapter.chapter_no));
        if (category == 2 && buttonTex.Length >= 2)
        {
            SetTexture(btmBase, buttonTex[1]);
        }
        else if (category == 1 && buttonTex.Length >= 1)
        {
            SetTexture(btmBase, buttonTex[0]);
        }
    }

    /// <summary>On the first line the count is of stories had, on the others of stories read; either out of those released.</summary>
    public override void UpdateNum()
    {
        if (chapterData is not { } chapter)
        {
            return;
        }

        var (owned, read, released) = Count(chapter);
        SetActive(badgeObj, categoryId == 1 && chapter.scenario.AnyRow(row => row.is_new == 1));
        SetActive(LockObj, owned == 0);
        SetText(storyNumText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}<size=17>/{1}</size>", categoryId == 1 ? owned : read, released));
        btn?.Clicked.RemoveAllListeners();
        if (owned >= 1)
        {
            btn?.Clicked.AddListener(() =>
            {
                SePlayer.PlaySE(SeId.DecideSmall);
                btnAct?.Invoke(chapter);
            });
        }
    }
}

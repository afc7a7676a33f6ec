/*
 * Fills one event bar from its chapter and hands a tap on to the caller. Init sets the count, the
 * dates and the button at once, while the banner stays hidden until its load calls back. The bar
 * is pooled, so Init may run again for another chapter while a load is still under way. UpdateNum
 * works from the chapter kept by Init and can be called alone when the counts change.
 */
using MIRLAK.Localize;
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;

namespace MIRLAK.SceneMainStory;

/// <summary>An event's chapter: its banner, its dates and how many of its stories have been read.</summary>
public class MainStoryEventChapterBarUI : MainStoryChapterBarUIBase
{
    [Bound] private Label? termText;
    [Bound] private Label? storyNumText;
    [Bound] private RawImage? banner;

    private string code = "";
    private Chapter? chapterData;

    public override void Init(int category, Chapter chapter, Action<Chapter>? act)
    {
        chapterData = chapter;
        UpdateNum();
        SetActive(banner, false);
        SetText(termText, "");
        if (chapter.rotation_banner_code is { } bannerCode)
        {
            code = bannerCode;
            var path = $"HomeBanner/{bannerCode}_{SaveData.Instance.userData.LanguageId}";
            GeneralImageManager.Load(path, texture =>
            {
                // A bar that asked for banner A and then for B ignores A when it arrives, as code
                // is B by then. The bar may also have been destroyed in the meantime.
                if (texture != null && this != null && banner != null && code == chapter.rotation_banner_code)
                {
                    SetTexture(banner, texture);
                    SetActive(banner, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload, "", bHighPriority: true);
        }

        // Without a master record for the event the dates stay blank, as cleared above.
        if (ResponseCache.MetaGetData?.GetMasterEventFromId(chapter.event_id) is { } master)
        {
            SetText(termText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}",
                DateText.Date(master.Start.ToLocalTime()),
                DateText.Date(master.End.ToLocalTime())));
        }

        var button = GetComponent<PushButton>() ?? SceneObject.AddComponent<PushButton>();
        // A pooled bar still carries its last chapter's listener, and without this one tap would
        // open both chapters.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() =>
        {
            SePlayer.PlaySE(SeId.DecideSmall);
            act?.Invoke(chapter);
        });
    }

    public override void UpdateNum()
    {
        if (chapterData is { } chapter)
        {
            var (_, read, released) = Count(chapter);
            SetText(storyNumText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "<size=29>{0}</size>/{1}", read, released));
        }
    }
}

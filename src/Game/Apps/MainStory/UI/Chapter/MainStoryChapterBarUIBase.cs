using MIRLAK.App;
using MIRLAK.Network.Response;
using Chapter = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter;

namespace MIRLAK.SceneMainStory;

/// <summary>A chapter's bar in a chapter view.</summary>
public class MainStoryChapterBarUIBase : UIBase
{
    [Bound] protected RectTransform? rect;

    public virtual Vector2 sizeDelta => rect != null ? rect.SizeDelta : Vector2.Zero;

    public virtual void Init(int category, Chapter chapter, Action<Chapter>? act)
    {
    }

    public virtual void ResetData()
    {
    }

    public virtual void UpdateNum()
    {
    }

    /// <summary>How many of a chapter's stories are the player's, have been read, and are out.</summary>
    internal static (int Owned, int Read, int Released) Count(Chapter chapter)
    {
        var now = GameTimer.Now;
        var rows = chapter.scenario ?? [];
        return (rows.Count(row => row.is_get == 1), rows.Count(row => row.is_new != 1), rows.Count(row => row.release == "" || row.Release <= now));
    }
}

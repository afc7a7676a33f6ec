using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>When the home's widget page was last shown, and so whether what it shows is out of date.</summary>
public sealed class WidgetDataManager : IJsonCallbacks
{
    private const int EventBanner = 4;

    public string? savedDateString;

    [NonSerialized] public DateTime executeTime = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    /// <summary>The last <see cref="UpdateExecutetime"/> found a new calendar day.</summary>
    public bool isUpdateDate;

    private static Widget? CachedWidget => ResponseCache.WidgetGetList?.widget;

    /// <summary>Records a showing. True on a new day, or when a banner or its event has begun since the last one.</summary>
    public bool UpdateExecutetime()
    {
        var previous = executeTime;
        var now = executeTime = GameTimer.Now;
        SaveData.Instance.Save();

        isUpdateDate = previous.ToLocalTime().Date < now.ToLocalTime().Date;
        return isUpdateDate || (CachedWidget?.banner).AnyRow(banner =>
            HasBegun(banner.ReleaseDatetime, banner.CloseDatetime)
            || (banner.target_type == EventBanner && EventDataManager.GetByEventID(banner.target_id)?.MasterData is { } row && HasBegun(row.Start, row.End)));

        bool HasBegun(DateTime start, DateTime end) => previous < start && start <= now && now < end;
    }

    /// <summary>True when the chapter after the furthest part has been released and the player's progress does not hold it yet.</summary>
    public bool UpdateChapter()
    {
        if (CachedWidget is not { } widget || !MasterQuestDataManager.IsPartTypeTransition(widget.deepest_part_id))
        {
            return false;
        }

        var (questCode, chapterNo, modeType) = MapAddress.OfPart(widget.deepest_part_id);
        var firstPart = MasterQuestDataManager.GetFirstQuestPartID(questCode, chapterNo + 1, modeType);
        return MasterQuestDataManager.GetChapter(questCode, chapterNo + 1) is null && MasterQuestDataManager._GetMode(firstPart)?.Release < GameTimer.Now;
    }

    public bool UpdateQuest(int old_deepest_part_id) => old_deepest_part_id != CachedWidget?.deepest_part_id;

    public void OnBeforeSerialize() => savedDateString = ServerDate.Format(executeTime);

    public void OnAfterDeserialize() => (executeTime, savedDateString) = (savedDateString.ToDateTime(), null);
}

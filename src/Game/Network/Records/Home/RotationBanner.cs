/*
 * Picks the banners for the home carousel from the server's list. GetDataInPeriod filters by date,
 * sorts by sort_no and caps the limited banners; each row also gives its picture path and whether
 * to mark it as new.
 */
namespace MIRLAK.Network.Response;

/// <summary>The banners of the home screen's carousel.</summary>
public sealed class RotationBanner : ResponseBase
{
    public List[]? list;

    private const int MostLimitedBanners = 5;

    /// <summary>The banners to show, in order: every unlimited one and the first few of the others.</summary>
    public List<List> GetDataInPeriod(DateTime date)
    {
        // OrderBy is stable, so equal sort numbers keep the server's order. ToList fixes the
        // result, as it is read twice below.
        var banners = list.Rows()
            .Where(banner => ServerDate.IsInPeriod(banner.event_release_datetime, banner.event_close_datetime, date))
            .OrderBy(banner => banner.sort_no)
            .ToList();
        // With 2 unlimited and 7 limited banners in period, the last 2 limited ones are dropped
        // and 7 banners stay. Except compares the rows by reference and keeps the sorted order.
        return [.. banners.Except(banners.Where(banner => banner.is_unlimited == 0).Skip(MostLimitedBanners))];
    }

    public sealed class List
    {
        public int id;
        public string rotation_banner_code = "";
        public int target_type;
        public int target_id;
        public int popup_id;
        public string event_release_datetime = "";
        public string event_close_datetime = "";
        public int sort_no;
        public int is_new;
        public int is_unlimited;

        public DateTime EventReleaseDatetime
        {
            get => event_release_datetime.ToDateTime();
            set => event_release_datetime = ServerDate.Format(value);
        }
        public DateTime EventCloseDatetime
        {
            get => event_close_datetime.ToDateTime();
            set => event_close_datetime = ServerDate.Format(value);
        }

        public AccessType TargetType => (AccessType)target_type;

        /// <summary>
        /// The or joins the patterns, so the new flag is needed for all four targets; other targets
        /// are never marked.
        /// </summary>
        public bool IsNew =>
            is_new != 0 && TargetType is AccessType.Gacha or AccessType.ShopLineup or AccessType.Event or AccessType.Mission;

        public string ImagePath => $"HomeBanner/{rotation_banner_code}_{PictureLanguage.Name}";
    }
}

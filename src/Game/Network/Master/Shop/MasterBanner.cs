/*
 * Keys the banner rows by bannar_id and builds their picture paths. A path is built on each read,
 * so it follows PictureLanguage.Name at that moment.
 */
namespace MIRLAK.Network.Response;

/// <summary>The banners of the shop's carousel.</summary>
public sealed class MasterBanner : MasterTable<MasterBanner.List>
{
    protected override RowKey? Key(List row) => row.bannar_id;

    public sealed class List
    {
        public int bannar_id;
        public string banner_code = "";
        public int sort_no;
        public int lineup_id;

        public string BannerImagePath => $"ShopBanner/Banner_Shop_{banner_code}_{PictureLanguage.Name}";
    }
}

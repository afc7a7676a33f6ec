/*
 * Keeps the gachas that the server offers, as one flat list taken out of their groups, and joins
 * them to their master rows. Set brings the list in line with the answer and then passes it to the
 * notices. Lookups by id, type or code skip gachas that are not on display unless the caller asks
 * for them. The free draw counts share OffersFreeDraw and add their own exclusions.
 */
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Notice;

namespace MIRLAK.Data;

/// <summary>The gachas on offer. Every answer lists them all.</summary>
public static class GachaDataManager
{
    public static List<GachaData> gachaes { get; } = [];

    public static void Set(Network.Response.Gacha? gacha)
    {
        // An answer without a list changes nothing, while an empty list removes all gachas.
        if (gacha?.list is null)
        {
            return;
        }

        var offered = gacha.list.Rows().SelectMany(group => group.type_gacha.Rows()).ToList();
        // Gachas no longer offered go first. The rest keep their objects through the merge, and
        // with them the player's SelectLotId, which the server row does not set.
        gachaes.RemoveAll(held => !offered.Exists(row => row.id == held.GachaId));
        gachaes.ForEach(held => held.Refresh());
        gachaes.Merge(offered, (held, row) => held.GachaId == row.id, row => new GachaData(row), (held, row) => held.Data = row);
        GachaNoticeManager.Set(gachaes);
    }

    public static void Reset() => gachaes.Clear();

    public static GachaData? Get(int gachaId, bool nonDisplay = false) => Find(gacha => gacha.GachaId == gachaId, nonDisplay);

    public static GachaData? Get(GachaType type, bool nonDisplay = false) => Find(gacha => gacha.Type == type, nonDisplay);

    public static GachaData? Get(string gachaCode, bool nonDisplay = false) => Find(gacha => gacha.MasterData?.gacha_code == gachaCode, nonDisplay);

    /// <summary>For the badge on the home.</summary>
    public static void GetFreeGachaCount(out int count)
    {
        // Revivals are left out only while a release time is known and still ahead; without one
        // they count.
        var revivalsHidden = ServerSettingManager.GetDateTime(ServerSettingType.RevivalRelease, out var release) && GameTimer.Now < release;
        count = gachaes.Count(gacha => OffersFreeDraw(gacha) && !(revivalsHidden && gacha.Data.IsRevival) && !gacha.Data.IsEnd());
    }

    /// <summary>
    /// Stricter than the home's count on kinds, as it leaves out event and select gachas and all
    /// revivals, but it does not test whether a gacha has ended.
    /// </summary>
    public static void GetQuestTutorialFreeGachaCount(out int count) =>
        count = gachaes.Count(gacha => OffersFreeDraw(gacha) && gacha.Type is not (GachaType.Event or GachaType.Select) && !gacha.Data.IsRevival);

    public static List<GachaData> GetRevivals() => gachaes.FindAll(gacha => gacha.IsDisplay && gacha.Data.IsRevival);

    /// <summary>The draw limit of the first offer of so many free draws, 0 when there is none.</summary>
    public static int GetCountFree() => gachaes
        .SelectMany(gacha => gacha.Data.mode.Rows()
            .Where(mode => mode.free_type == (int)GachaFreeType.Count)
            .Select(mode => gacha.MasterData?.GetMode(mode.id)))
        .FirstOrDefault(mode => mode is not null)?.max_count ?? 0;

    private static GachaData? Find(Predicate<GachaData> match, bool nonDisplay) => gachaes.Find(gacha => match(gacha) && (nonDisplay || gacha.IsDisplay));

    /// <summary>
    /// A gacha whose master row is not found has no type and is not counted.
    /// </summary>
    private static bool OffersFreeDraw(GachaData gacha) =>
        gacha.Type is not (null or GachaType.Tutorial) && gacha.Data.is_display != 0 && gacha.Data.IsFreeContains();

    /// <summary>The player's state of one gacha, joined to its master row.</summary>
    public sealed class GachaData(Network.Response.Gacha.List.TypeGacha data)
    {
        private MasterGacha.List? master;

        public Network.Response.Gacha.List.TypeGacha Data { get; set; } = data;

        /// <summary>The prize picked on a select gacha.</summary>
        public int SelectLotId { get; set; }

        public int GachaId => Data.id;

        public int SortNo => Data.sort_no;

        public bool IsDisplay => Data.IsDisplay();

        /// <summary>
        /// Kept once found; a failed lookup is repeated at the next read.
        /// </summary>
        public MasterGacha.List? MasterData => master ??= ResponseCache.MetaGetData?.GetGacha(GachaId);

        internal GachaType? Type => (GachaType?)MasterData?.gacha_type;

        /// <summary>
        /// Set calls this for all gachas it keeps, so that the next read looks the row up in the
        /// current master data.
        /// </summary>
        public void Refresh() => master = null;
    }
}

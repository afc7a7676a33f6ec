/*
 * Keeps one DressupSetData per character, which joins the ids in the server's row to master
 * collection rows and their codes. Master rows are looked up at first read and then kept, so they
 * must be dropped through Refresh whenever the ids or the master data change. HomeSettingCharaID
 * picks the character whose music GetBgmPathByHomeChara returns.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>What each character wears and stands in front of, and who is on the home screen.</summary>
public static class DressupSetManager
{
    private const int NoCharacter = -1;
    private const int CharacterDigits = 3;
    /// <summary>
    /// The costume part is whatever follows the first CharacterDigits characters. For example,
    /// "0120034" gives character 12 and costume 34, while the six digits "012003" give 0 and 0.
    /// Requiring ASCII digits keeps signs and spaces away from int.Parse, and parts this short
    /// cannot overflow.
    /// </summary>
    private const int CostumeCodeLength = 7;

    private static readonly List<DressupSetData> collectionList = [];

    public static int HomeSettingCharaID { get; set; } = NoCharacter;

    public static void SetData(CollectionSet? record)
    {
        if (record?.list is not null)
        {
            // Assigning Data does not clear the master rows already found, so without this call a
            // character given a new costume id would go on returning the old costume's code.
            // Running it before the merge is enough, as the rows are looked up again only when
            // read.
            Refresh();
            collectionList.Merge(record.list, (held, row) => held.CharacterID == row.id, row => new DressupSetData(row), (held, row) => held.Data = row);
        }
    }

    public static void Refresh() => collectionList.ForEach(set => set.Refresh());

    public static void Reset()
    {
        collectionList.Clear();
        HomeSettingCharaID = NoCharacter;
    }

    public static DressupSetData? GetData(int charaId) => collectionList.Find(set => set.CharacterID == charaId);

    public static string GetBgmPathByHomeChara() => GetData(HomeSettingCharaID)?.BgmCode ?? "";

    /// <summary>A code is three digits of character and four of costume; anything else gives 0 and 0.</summary>
    public static void GetCostumePathByCostumeCode(string? code, out int chara_id, out int costume_type) =>
        (chara_id, costume_type) = code is { Length: CostumeCodeLength } && code.All(char.IsAsciiDigit)
            ? (int.Parse(code[..CharacterDigits]), int.Parse(code[CharacterDigits..]))
            : (0, 0);

    /// <summary>One character's set. Whoever writes into <see cref="Data"/> calls <see cref="Refresh"/>.</summary>
    public sealed class DressupSetData(CollectionSet.List data)
    {
        /// <summary>
        /// A lookup that found nothing leaves the field null, so it is repeated at the next read;
        /// only a row that was found is kept.
        /// </summary>
        private MasterCollection.List? masterCostume;
        private MasterCollection.List? masterBgm;
        private MasterCollection.List? masterImage;

        public CollectionSet.List Data { get; set; } = data;

        public int CharacterID => Data.id;

        public int CostumeID => Data.set_costume_id;

        public int ImageID => Data.set_home_image_id;

        public int BgmID => Data.set_home_bgm_id;

        public int MovieStillID => Data.set_movie_still_id;

        public MasterCollection.List? MasterCostume => masterCostume ??= ResponseCache.MetaGetData?.GetCollection(CostumeID);

        public MasterCollection.List? MasterImage => masterImage ??= ResponseCache.MetaGetData?.GetCollection(ImageID);

        public MasterCollection.List? MasterBgm => masterBgm ??= ResponseCache.MetaGetData?.GetCollection(BgmID);

        public string CostumeCode => MasterCostume?.collection_code ?? "";

        public string ImageCode => MasterImage?.collection_code ?? "";

        public string BgmCode => MasterBgm?.collection_code ?? "";

        public void Refresh() => masterCostume = masterBgm = masterImage = null;
    }
}

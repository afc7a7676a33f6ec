/*
 * Pairs one video's master row with its feed row and comments. The master row is looked up once,
 * at construction, so it stays null if the master data lacked it then, and the flags read false
 * while data is missing.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>One short video. Its feed row and its comments arrive apart, so either may still be missing.</summary>
public sealed class TikTokData(int tiktokId)
{
    public int TiktokId { get; } = tiktokId;

    public MasterTiktok.List? master { get; } = ResponseCache.MetaGetData?.master_tiktok.list.FindRow(row => row.tiktok_id == tiktokId);

    public TiktokMovie.List? data { get; set; }

    public TiktokComment.List? comment { get; set; }

    public bool IsValid => data?.is_valid > 0;

    public bool IsGet => data?.is_get > 0;

    public bool IsView => data?.status > 0;

    public bool IsFavorite => data?.is_favorite > 0;

    public string? UrlWithQuality
    {
        get
        {
            // Without a collection code the plain url is returned, or null before the feed row has
            // come. For the code ab12, Normal asks for ab12_lo and Low for ab12_very_lo.
            if (master is null || ResponseCache.GetMasterCollection(master.collection_id)?.collection_code is not { Length: > 0 } code)
            {
                return data?.url;
            }

            return SaveData.Instance.userData.RediruvMovieQuality switch
            {
                UserData.VedudevorQuality.Normal => data?.url.Replace(code, code + "_lo"),
                UserData.VedudevorQuality.Low => data?.url.Replace(code, code + "_very_lo"),
                _ => data?.url,
            };
        }
    }
}

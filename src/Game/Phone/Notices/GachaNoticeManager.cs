/*
 * Answers both calls through NotBuilt.Yet under "Notices", without reading the gacha list.
 */
using MIRLAK.Data;

namespace MIRLAK.Notice;

/// <summary>Watches for gachas that open.</summary>
public class GachaNoticeManager
{
    public static void Set(List<GachaDataManager.GachaData> gachas) => NotBuilt.Yet("Notices");

    public static void Reset() => NotBuilt.Yet("Notices");
}

namespace MIRLAK.Gacha;

/// <summary>Watches the free draws that are recovering.</summary>
public class FreeGachaNoticeManager
{
    public static List<FreeModeData>? FreeModes => NotBuilt.Yet<List<FreeModeData>?>("Free draw notices", null);

    public static void Set(Network.Response.Gacha? gacha) => NotBuilt.Yet("Free draw notices");

    /// <summary>A free draw that comes back at a known time.</summary>
    public sealed record FreeModeData(DateTime EndTime);
}

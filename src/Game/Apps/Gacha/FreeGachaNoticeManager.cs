namespace MIRLAK.Gacha;

/// <summary>Watches the free draws that are recovering.</summary>
public class FreeGachaNoticeManager
{
    public static void Set(Network.Response.Gacha? gacha) => NotBuilt.Yet("Free draw notices");
}

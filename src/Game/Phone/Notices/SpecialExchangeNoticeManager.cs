namespace MIRLAK.Notice;

/// <summary>Watches for exchange shops that open.</summary>
public class SpecialExchangeNoticeManager
{
    public static void Reset() => NotBuilt.Yet("Notices");
}

namespace MIRLAK.Notice;

/// <summary>Watches for videos that come out.</summary>
public class VedudevorNoticeManager
{
    public static void Create() => NotBuilt.Yet("Notices");
}

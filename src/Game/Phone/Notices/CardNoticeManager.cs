using MIRLAK.Data;

namespace MIRLAK.Notice;

/// <summary>Watches for fragments that have become enough for a card.</summary>
public class CardNoticeManager
{
    public static void Set(List<CardDataManager.CardFragmentData> fragments) => NotBuilt.Yet("Notices");

    public static void Reset() => NotBuilt.Yet("Notices");
}

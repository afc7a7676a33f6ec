using MIRLAK.Network.Response;

namespace BirthdayCelebrate;

/// <summary>The celebrations of the characters' birthdays.</summary>
public static class DataManager
{
    public static void Set(CelebrateBirthday? record) => NotBuilt.Yet("Birthday celebrations");

    public static CelebrateBirthday.List? Get(int eventId) => NotBuilt.Yet<CelebrateBirthday.List?>("Birthday celebrations", null);

    public static void Reset() => NotBuilt.Yet("Birthday celebrations");
}

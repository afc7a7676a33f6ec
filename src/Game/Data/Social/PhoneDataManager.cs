/*
 * Caches the last phone answer and tells when to fetch another: none held, a flag raised, or a new
 * release other than a chat. Set lowers both flags but keeps the date, which only Reset moves
 * back.
 */
namespace MIRLAK.Data;

/// <summary>The last list of calls, and whether it is out of date.</summary>
public static class PhoneDataManager
{
    private static DateTime lastCheckDate = DateTime.MinValue;

    public static Network.Response.Phone? Phone { get; private set; }

    public static bool IsOpenCardNode { get; set; }

    public static bool IsPlayScenario { get; set; }

    public static void Set(Network.Response.Phone? phone)
    {
        IsOpenCardNode = IsPlayScenario = false;
        Phone = phone;
    }

    public static void Reset()
    {
        Set(null);
        lastCheckDate = DateTime.MinValue;
    }

    public static bool IsNeedApi() =>
        Phone is null || IsOpenCardNode || IsPlayScenario
        || CallCollectionManager.TakeNewRelease(includePhone: true, includeSns: false, ref lastCheckDate);
}

using Hexmoor.Platform;

namespace EngineUtil.Pf;

/// <summary>The identity of this device, with which the player signs in.</summary>
public static class VqePlugin
{
    private const int Saved = 0;
    private const int AndroidQ = 29;

    private static string? _uuid;

    static VqePlugin() => SetServerNo(ServerNo.Release);

    /// <summary>The maker's environments.</summary>
    public enum ServerNo
    {
        Release = 0,
        Staging = 1,
        Develop = 2,
    }

    public static string TermId => PhoneServices.Identity.TermId;

    public static string AuthCode => PhoneServices.Identity.AuthCode;

    /// <summary>The device's hash, or without one an id that lasts for this run only.</summary>
    public static string UUID => _uuid ??= GetUuId() is { Length: > 0 } id ? id : Guid.NewGuid().ToString();

    public static bool IsOveriOS13 => false;

    public static bool IsOveriOS14 => false;

    public static bool IsOveriOS14_5 => false;

    public static string GetUuId() => GetAndroidIdHash();

    /// <summary>Empty when the device's identity cannot be read.</summary>
    public static string GetAndroidIdHash() => PhoneServices.Identity.IdHash;

    public static void SetServerNo(ServerNo no) => PhoneServices.Identity.ServerNo = (int)no;

    /// <summary>The setters answer an error code, 0 when the value is saved.</summary>
    public static int SetTermId(string id) => Store(() => PhoneServices.Identity.TermId = id);

    public static int SetTermIdRetry(string termId) => SetTermId(termId);

    public static int SetAuthCode(string authCode) => Store(() => PhoneServices.Identity.AuthCode = authCode);

    public static int SetAuthCodeRetry(string authCode) => SetAuthCode(authCode);

    /// <summary>The id follows from the device, so there is nothing to store.</summary>
    public static int SetUuId(string uuid) => Saved;

    public static void Delete()
    {
        _uuid = null;
        PhoneServices.Identity.Delete();
    }

    public static bool IsOverAndroidQ() => PhoneServices.Phone.ApiLevel >= AndroidQ;

    private static int Store(Action write)
    {
        try
        {
            write();
            return Saved;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.HResult;
        }
    }
}

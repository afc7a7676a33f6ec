using Hexmoor.Platform;

namespace EngineUtil.Android;

/// <summary>Has the phone bring its security provider up to date.</summary>
public static class ProviderInstaller
{
    public static void Install() => PhoneServices.Phone.UpdateSecurityProvider();
}

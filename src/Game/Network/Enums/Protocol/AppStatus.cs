/*
 * Keeps Success as the one positive verdict and the rest negative, from -1 to -15; 0 is no member,
 * so an unset value is not Success.
 */
namespace MIRLAK.Network;

/// <summary>The server's verdict on a request.</summary>
public enum AppStatus
{
    Success = 1,
    Reboot = -1,
    Retry = -2,
    UserRecreate = -3,
    Maintenance = -4,
    AppUpdate = -5,
    InterruptShop = -6,
    ShopRefresh = -7,
    MetaMismatch = -8,
    Ignore = -9,
    RestoreInvalid = -10,
    SessionExpired = -11,
    RequestDuplicate = -12,
    InterruptSubscription = -13,
    BanTarget = -14,
    OverPay = -15,
}

/*
 * Creates the local store on first read, unless one was set.
 */
namespace Hexmoor.Platform;

public static partial class PhoneServices
{
    public static IPurchaseService Purchases { get => field ??= new LocalStore(); set; }
}

namespace Hexmoor.Platform;

/// <summary>The stand-ins that can be told to fail.</summary>
public enum Service
{
    Identity,
    Analytics,
    Ads,
    Consent,
    Notifications,
    Sharing,
    SignIn,
    Purchases,
    Browser,
}

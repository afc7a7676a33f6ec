namespace Hexmoor.Platform;

/// <summary>Asks what privacy law wants asked, and writes the answers into the preferences under the standard keys.</summary>
public interface IConsent
{
    void Update(bool? isUnderAge, Action<ServiceError?> done);

    void ShowFormIfRequired(Action<ServiceError?> dismissed);

    void ShowPrivacyOptions(Action<ServiceError?> dismissed);
}

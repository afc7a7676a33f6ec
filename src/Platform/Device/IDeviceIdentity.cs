namespace Hexmoor.Platform;

/// <summary>What tells this device from all others, and the two values that tie it to an account.</summary>
public interface IDeviceIdentity
{
    /// <summary>Empty when the identity cannot be read.</summary>
    string IdHash { get; }

    string TermId { get; set; }

    string AuthCode { get; set; }

    /// <summary>Which of the maker's environments the values belong to.</summary>
    int ServerNo { get; set; }

    /// <summary>Forgets the account; the device stays the same.</summary>
    void Delete();
}

/*
 * Loads the identity once, in the constructor, and answers from memory afterwards. A change of the
 * term id or auth code goes through Change, which rewrites both files. An empty idHash means that
 * there is no identity, and Write then leaves the files alone.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>
/// Keeps the identity in the data folder. Losing it loses the account, so there are two copies, and when both are damaged
/// the device has no identity rather than a new one.
/// </summary>
public sealed class LocalIdentity : IDeviceIdentity
{
    private const int HashDigits = 32;

    private readonly string[] copies = [PathOf("identity.json"), PathOf("identity.copy.json")];
    private readonly Values values;

    public LocalIdentity()
    {
        // A new hash is drawn only when neither file exists. Otherwise the first copy with a hash
        // wins: if identity.json is missing or damaged, Read gives null and the second copy is
        // used. If neither has one, the empty Values stands for no identity.
        values = copies.Any(File.Exists)
            ? copies.Select(Read).FirstOrDefault(read => read is { idHash.Length: > 0 }) ?? new Values()
            : new Values { idHash = RandomNumberGenerator.GetHexString(HashDigits, lowercase: true) };
        // Writing straight after loading restores a missing or damaged copy from the good one.
        Write();
    }

    /// <summary>
    /// A failure on request hides the hash from callers only; the stored one stays.
    /// </summary>
    public string IdHash => PhoneServices.Failing.Contains(Service.Identity) ? "" : values.idHash;

    public string TermId { get => values.termId; set => Change(value, values.authCode); }

    public string AuthCode { get => values.authCode; set => Change(values.termId, value); }

    public int ServerNo { get; set; }

    /// <summary>
    /// Clears what ties the device to an account, while idHash is kept and written again.
    /// </summary>
    public void Delete() => Change("", "");

    private static string PathOf(string name) => Path.Combine(Application.DataPath, "device", name);

    private static Values? Read(string path)
    {
        try
        {
            return Json.Read<Values>(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            Log.Warning($"The device's identity in {path} cannot be read: {error.Message}");
            return null;
        }
    }

    private void Change(string termId, string authCode)
    {
        (values.termId, values.authCode) = (termId, authCode);
        Write();
    }

    private void Write()
    {
        if (values.idHash != "")
        {
            // One copy after the other, so that a failure at one file does not touch both at once.
            Array.ForEach(copies, path => AtomicFile.WriteText(path, Json.Write(values)));
        }
    }

    private sealed class Values
    {
        public string idHash = "";
        public string termId = "";
        public string authCode = "";
    }
}

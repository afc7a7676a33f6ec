using System.Security.Cryptography;

namespace Hexmoor.Dev;

/// <summary>What the game keeps of its own on the device, as text with its times left out. Each device has an identity of its own, so that is not part of it.</summary>
internal static class ClientSave
{
    public static string Read(string dataFolder)
    {
        var device = Path.Combine(dataFolder, "device");
        var name = Crypt.MD5.Hash("save_data");
        var save = Path.Combine(device, name, name);
        return File.Exists(save) ? ServerTotals.Tally(Decrypt(File.ReadAllBytes(save))) : "no save";
    }

    private static string Decrypt(byte[] bytes)
    {
        try
        {
            return System.Text.Encoding.UTF8.GetString(Crypt.TripleDES.Decrypt(Crypt.Passphrases.SaveData, bytes));
        }
        catch (CryptographicException)
        {
            return "\"an unreadable save\"";
        }
    }
}

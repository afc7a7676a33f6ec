using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexmoor.Dev;

/// <summary>What the game keeps of its own on the device, as text with its times left out. Each device has an identity of its own, so that is not part of it.</summary>
internal static class ClientSave
{
    public static string Read(string dataFolder)
    {
        var device = Path.Combine(dataFolder, "device");
        var name = Crypt.MD5.Hash("save_data");
        var save = Path.Combine(device, name, name);
        return File.Exists(save) ? ServerTotals.Tally(NoticesByType(Decrypt(File.ReadAllBytes(save)))) : "no save";
    }

    /// <summary>
    /// The last notice of each type is kept as a set, read by its type: its order is only that in which the types were first raised,
    /// which follows the order in which the answers that raise them came back, and a lost answer comes back later.
    /// </summary>
    private static string NoticesByType(string json)
    {
        try
        {
            if (JsonNode.Parse(json) is not JsonObject save || save["noticeMng"]?["datas"] is not JsonArray notices)
            {
                return json;
            }

            var sorted = notices.OrderBy(notice => notice?["noticeType"]?.GetValue<int>()).Select(notice => notice?.DeepClone()).ToArray();
            save["noticeMng"]!["datas"] = new JsonArray(sorted);
            return save.ToJsonString();
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            return json;
        }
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

using MIRLAK.Data;

namespace MIRLAK.Network.Response;

/// <summary>The settings that the server keeps for the player, by <see cref="ConfigTypeId"/>.</summary>
public sealed class UserConfig : ResponseBase
{
    public List[]? list;

    /// <summary>The device takes the server's language and push flag; the save is written only when one of them changed.</summary>
    public override void Cache()
    {
        var changed = false;
        foreach (var entry in list.Rows())
        {
            changed |= ApplyToDevice(entry);
        }

        if (changed)
        {
            SaveData.Instance.Save();
        }
    }

    public int Get(ConfigTypeId typeId) => Find(typeId)?.value ?? 0;

    /// <summary>Mirrors a value that was just sent to the server.</summary>
    public void Set(ConfigTypeId typeId, int value)
    {
        if (Find(typeId) is { } entry)
        {
            entry.value = value;
        }
        else
        {
            list = [.. list ?? [], new List { id = (int)typeId, value = value }];
        }
    }

    private List? Find(ConfigTypeId typeId) => list.FindRow(entry => entry.id == (int)typeId);

    private static bool ApplyToDevice(List entry)
    {
        var device = SaveData.Instance.userData;
        switch ((ConfigTypeId)entry.id)
        {
            case ConfigTypeId.PushFlag when device.IsNotificationNews != (entry.value != 0):
                device.IsNotificationNews = entry.value != 0;
                return true;
            case ConfigTypeId.Language when device.LanguageId != (LanguageId)entry.value:
                device.LanguageId = (LanguageId)entry.value;
                return true;
            default:
                return false;
        }
    }

    public sealed class List
    {
        public int id;
        public int value;
    }
}

using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>How far the quest part in progress has come.</summary>
public static class PartSaveDataManager
{
    private static PartSave? partSave = new();

    public static void Set(PartSave? save) => partSave = save;

    public static PartSave? Get() => partSave;
}

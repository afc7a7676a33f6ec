using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The part that the player is in the middle of.</summary>
public static class PartSaveDataManager
{
    public static void Set(PartSave? partSave) => NotBuilt.Yet("Part saves");
}

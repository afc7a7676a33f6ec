using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>What each character is set to wear and show.</summary>
public static class DressupSetManager
{
    public static int HomeSettingCharaID { get; set; } = -1;

    public static void SetData(CollectionSet? record) => NotBuilt.Yet("Dress-up set store");
}

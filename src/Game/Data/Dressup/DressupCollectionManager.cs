using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The player's dress-up collectables.</summary>
public static class DressupCollectionManager
{
    public static void SetData(Collection? record) => NotBuilt.Yet("Collection store");

    public static bool IsHaveCollection(int collectionId, bool checkHaveInviteDateTicket) => NotBuilt.Yet("Collection store", false);
}

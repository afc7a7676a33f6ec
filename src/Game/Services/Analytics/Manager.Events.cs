using MIRLAK.Network.Response;

namespace MIRLAK.Util.Ad.Event;

public static partial class Manager
{
    public static void Event_LimitedTimeSale(int eventId) => NotBuilt.Yet("Analytics");

    public static void PlayerLevelUP(int prevLevel, int level) => NotBuilt.Yet("Analytics");

    public static void CharacterBondsLevelUP(int characterId, int prevBonds, int bonds) => NotBuilt.Yet("Analytics");

    public static void GetCard(int cardId) => NotBuilt.Yet("Analytics");

    public static void UseItem(int itemId, int amount) => NotBuilt.Yet("Analytics");

    public static void ClearBattle(int stageId, int starAmount) => NotBuilt.Yet("Analytics");

    public static void Event_GetBoost(int eventId) => NotBuilt.Yet("Analytics");

    public static void PlayWeeklyQuest() => NotBuilt.Yet("Analytics");

    public static void AfterPurchase(object? product, int priceJPY, ShopResult? shopResult, bool firstPurchase) => NotBuilt.Yet("Analytics");
}

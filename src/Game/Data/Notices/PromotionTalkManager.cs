using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The scenes that the home plays once.</summary>
public static class PromotionTalkManager
{
    public static void Set(PromotionTalk? talk) => NotBuilt.Yet("Promotion talks");
}

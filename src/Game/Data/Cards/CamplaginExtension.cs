using MIRLAK.App;
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>The period test of the campaigns that a battle result carries.</summary>
public static class CamplaginExtension
{
    public static bool IsOpenCampaign(this BattleResult.Campaign campaign) =>
        ServerDate.IsReached(campaign.release, GameTimer.Now) && ServerDate.IsSet(campaign.end) && !ServerDate.IsPassed(campaign.end, GameTimer.Now);
}

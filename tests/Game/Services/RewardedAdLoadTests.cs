using Hexmoor.Platform;
using MIRLAK.Util.Ad.Placement;

namespace Hexmoor.Game.Tests.Services;

/// <summary>A wait for an ad's load is answered however the load ends, so that the quest's ad buttons never wait on a failed one.</summary>
public sealed class RewardedAdLoadTests : EngineTest
{
    // The service's stand-in is shared and keeps a loaded ad, so that each case has a kind of its own, never loaded before.
    [Theory]
    [InlineData(Kind.ChallengeRecovery, false, true)]
    [InlineData(Kind.ApRecovery, true, false)]
    public void A_load_is_answered_with_whether_the_ad_is_ready_whether_it_loads_or_fails(Kind kind, bool failing, bool ready)
    {
        RewardedAdManager.Init(null);
        PhoneServices.Failing.Remove(Service.Ads);
        if (failing)
        {
            PhoneServices.Failing.Add(Service.Ads);
        }

        try
        {
            var answers = new List<bool>();
            RewardedAdManager.WhenLoaded(kind, answers.Add);
            FrameLoop.Step();

            Assert.Equal([ready], answers);
            Assert.Equal(ready, RewardedAdManager.IsLoadSucceedVideo(kind));
        }
        finally
        {
            PhoneServices.Failing.Remove(Service.Ads);
        }
    }
}

/*
 * Poses the entrance clip of a main-line marker in three ways, leaving data and clicks to the base
 * class. Init shows it sampled at 1, StandbyAnim leaves it stopped after sampling at 0, and
 * PlayAnim runs it from 0.
 */
using MIRLAK.App;
using MIRLAK.Network.Response;
using Scenario = MIRLAK.Network.Response.ReadCategory.List.Season.Chapter.Scenario;

namespace MIRLAK.SceneMainStory;

/// <summary>A main-line story's book marker.</summary>
public class MainStoryStorySelectUIBar : MainStoryStorySelectUIBarBase
{
    private const string In = "StorySelect_BookMarker_In";

    public override void Init(
        Scenario scenario, int category, int eventId, bool preGet, int preType, bool isNextSide, bool isSale, Action<Scenario, bool>? act,
        DateTime BuyRelease, bool canGetBuyRelease)
    {
        base.Init(scenario, category, eventId, preGet, preType, false, isSale, act, BuyRelease, canGetBuyRelease);
        if (anim != null)
        {
            anim.Stop();
            anim.Play(In);
            anim.Sample(In, 1);
        }
    }

    public override void PlayAnim()
    {
        if (anim != null)
        {
            StartRoutine(Replay());
        }
    }

    public override void StandbyAnim() => StartRoutine(Standby());

    private IEnumerator Replay()
    {
        anim?.Stop();
        anim?.Play(In);
        anim?.Sample(In, 0);
        yield return null;
        // Sampled at 0 again after the one-frame wait, so that playback starts from the beginning
        // and not from wherever that frame had taken the clip.
        anim?.Sample(In, 0);
        anim?.Play(In);
    }

    private IEnumerator Standby()
    {
        anim?.Play(In);
        anim?.Sample(In, 0);
        yield return null;
        anim?.Stop();
    }
}

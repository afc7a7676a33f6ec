/*
 * Holds what a weekly quest gave: the character's text, voice and motion, the rewards and the
 * boost. Cache is not overridden, so it updates no store.
 */
namespace MIRLAK.Network.Response;

/// <summary>The result of a weekly quest.</summary>
public sealed class WeekQuestResult : ResponseBase
{
    public int character_id;
    public string text = "";
    public string voice_code = "";
    public string motion = "";
    public int motion_type;
    public string boost_release = "";
    public string boost_close = "";
    public int boost_rate;
    public int is_daily_update;
    public Reward[]? reward;

    /// <summary>
    /// Separate from the boost dates in WeekQuestMap; setting these leaves that record unchanged.
    /// </summary>
    public DateTime BoostRelease { get => boost_release.ToDateTime(); set => boost_release = ServerDate.Format(value); }
    public DateTime BoostClose { get => boost_close.ToDateTime(); set => boost_close = ServerDate.Format(value); }

    /// <summary>One reward.</summary>
    public sealed class Reward
    {
        public int item_id;
        public int count;
    }
}

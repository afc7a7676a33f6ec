using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneLoginBonus;

/// <summary>Presents the day's login bonus. The home asks for the list at most once a clock hour, and opens the scene when a bonus is due.</summary>
public class SceneLoginBonus
{
    private static readonly DateTime Never = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The hour of game time of the last list request.</summary>
    private static DateTime lastCallInfoGetLogiBonusList = DateTime.MinValue;

    public static SceneOption option { get; } = new();

    /// <summary>Lets the next list request go out at once.</summary>
    public static void ResetLastLoginBonusTime() => lastCallInfoGetLogiBonusList = Never;

    public static IEnumerator RequestInfoGetLoginBonusList(bool enable_loading, Action<InfoGetLoginBonusList.ResponseData?>? callback, QueueType queueType)
    {
        var now = GameTimer.Now;
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, DateTimeKind.Utc);
        if ((hour - lastCallInfoGetLogiBonusList).TotalMinutes < 60.0)
        {
            yield break;
        }

        InfoGetLoginBonusList? api = null;
        yield return LoginBonus.LoginBonusApiManager.InfoGetLogiBonusList(enable_loading, sent => api = sent, queueType);
        callback?.Invoke(api?.Response as InfoGetLoginBonusList.ResponseData);
        lastCallInfoGetLogiBonusList = hour;
    }

    /// <summary>Opens the scene when a bonus is due. Otherwise input stays off: the caller gives it back.</summary>
    public static IEnumerator PlayLoginBonus(InfoGetLoginBonusList.ResponseData? response)
    {
        if (SceneManager.CurrentSceneId == SceneId.SceneLogin)
        {
            yield break;
        }

        EventSystemInstance.Enabled = false;
        if (response is { api_status.api_status: (int)AppStatus.Success, login_bonus: { } bonus } && bonus.IsExist())
        {
            option.loginBonusData = bonus;
            EventSystemInstance.Enabled = false;
            AppSceneManager.LoadAppScene(SceneId.SceneLogin, null, AppSceneManager.LoadOption.None);
            yield break;
        }

        option.Init();
    }

    /// <summary>What the scene plays.</summary>
    public sealed class SceneOption
    {
        public Network.Response.LoginBonus? loginBonusData;

        /// <summary>While set, the home's own canvases are hidden behind the presentation.</summary>
        public bool isInActiveHomeUI;

        public void Init() => (loginBonusData, isInActiveHomeUI) = (null, false);
    }
}

/*
 * Plays a rewarded ad as a sheet that counts down and then grants the reward. Load puts a unit
 * into the ready set and Show takes it out again, so IsReady turns false with each showing until
 * the next load. Show opens the sheet and runs Play on it; leaving early and watching to the end
 * both finish through the one local Close.
 */
using System.Collections;
using Hexmoor.Engine;

namespace Hexmoor.Platform;

/// <summary>Shows a few seconds of a poster for the town's tea shop.</summary>
public sealed class LocalAds : IRewardedAds
{
    private const string AgeKey = "ads.ageRestricted";
    private const int Seconds = 5;

    private readonly HashSet<string> ready = [];

    public event Action<string>? Loaded;

    public event Action<string, ServiceError>? LoadFailed;

    public event Action<AdInfo, ServiceError>? DisplayFailed;

    public event Action<string>? RewardReceived;

    public event Action<AdInfo>? Hidden;

    public bool? IsAgeRestricted
    {
        // Three answers share one string: null is stored as empty text and reads back as null,
        // "True" reads as true, and other text, such as "False", as false.
        get => Preferences.GetString(AgeKey) is { Length: > 0 } answer ? answer == bool.TrueString : null;
        set
        {
            Preferences.SetString(AgeKey, $"{value}");
            Preferences.Save();
        }
    }

    public void Initialize(string key, Action done) => done();

    public void SetUserId(string userId)
    {
        // The poster is the same for everyone.
    }

    public bool IsReady(string unitId) => ready.Contains(unitId);

    public void Load(string unitId)
    {
        if (PhoneServices.ErrorOf(Service.Ads) is { } error)
        {
            LoadFailed?.Invoke(unitId, error);
            return;
        }

        ready.Add(unitId);
        Loaded?.Invoke(unitId);
    }

    public void Show(string unitId, Action ended)
    {
        var ad = new AdInfo(unitId, "tea-shop", "local");
        // Taken out before the error check, so a showing that fails uses up its load too.
        ready.Remove(unitId);
        if (PhoneServices.ErrorOf(Service.Ads) is { } error)
        {
            DisplayFailed?.Invoke(ad, error);
            ended();
            return;
        }

        // Left early, watched to the end or taken away with its sheet, the ad closes once.
        var closed = false;
        void Close()
        {
            if (!closed)
            {
                // Set before the handlers run, so that one of them closing the ad again cannot
                // raise Hidden or ended twice.
                closed = true;
                Hidden?.Invoke(ad);
                ended();
            }
        }

        var sheet = PhoneSheet.Show("Platform/Ad", PhoneSheet.Translate("PHONE_AD_TITLE"), "", (PhoneSheet.Translate("PHONE_AD_LEAVE"), Close)).OrElse(Close);
        sheet.StartRoutine(Play(sheet, ad, Close));
    }

    private IEnumerator Play(PhoneSheet sheet, AdInfo ad, Action close)
    {
        // Shows 5, 4, 3, 2, 1 for a real second each, so the reward comes after about five
        // seconds.
        for (var left = Seconds; left > 0; left--)
        {
            sheet.Message = string.Format(PhoneSheet.Translate("PHONE_AD_COUNTDOWN"), left);
            yield return new WaitForRealSeconds(1);
        }

        // The reward goes out before Hidden and ended, as IRewardedAds promises. By the time the
        // sheet itself closes, the ad counts as closed, and a further Close does nothing.
        RewardReceived?.Invoke(ad.UnitId);
        close();
        sheet.Close();
    }
}

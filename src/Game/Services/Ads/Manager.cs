namespace MIRLAK.Util.Ad.Placement;

/// <summary>Shows a rewarded ad for the quest screens.</summary>
public static class Manager
{
    /// <summary>The last ad was watched to its reward.</summary>
    public static bool IsLastContentSucceed { get; private set; }

    public static IEnumerator Show(Kind kind)
    {
        IsLastContentSucceed = RewardedAdManager.IsLastContentSucceed = false;
        yield return RewardedAdManager.Show(kind);
        IsLastContentSucceed = RewardedAdManager.IsLastContentSucceed;
    }
}

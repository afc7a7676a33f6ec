namespace Hexmoor.Platform;

/// <summary>Videos that a player may watch for a reward. Every event names its ad unit.</summary>
public interface IRewardedAds
{
    event Action<string> Loaded;

    event Action<string, ServiceError> LoadFailed;

    event Action<AdInfo, ServiceError> DisplayFailed;

    event Action<string> RewardReceived;

    /// <summary>The ad has closed, after its reward or before.</summary>
    event Action<AdInfo> Hidden;

    /// <summary>The player's answer to the age question; null until there is one.</summary>
    bool? IsAgeRestricted { get; set; }

    void Initialize(string key, Action done);

    void SetUserId(string userId);

    bool IsReady(string unitId);

    /// <summary>Answered with <see cref="Loaded"/> or <see cref="LoadFailed"/>, always.</summary>
    void Load(string unitId);

    /// <summary>
    /// Answers <paramref name="ended"/> once, however the ad ends: watched, left early, failed to show or taken away. Its
    /// <see cref="RewardReceived"/>, <see cref="Hidden"/> or <see cref="DisplayFailed"/> comes before.
    /// </summary>
    void Show(string unitId, Action ended);
}

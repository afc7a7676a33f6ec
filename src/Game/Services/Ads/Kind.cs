namespace MIRLAK.Util.Ad.Placement;

/// <summary>What a rewarded ad is watched for.</summary>
public enum Kind
{
    ApRecovery = 0,
    ChallengeRecovery = 1,
}

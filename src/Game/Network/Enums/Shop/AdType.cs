namespace MIRLAK.Network;

/// <summary>What a rewarded video is watched for.</summary>
public enum AdType
{
    Ap = 1,
    BattleCount = 2,
}

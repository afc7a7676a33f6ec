/*
 * Names the numeric cue ids 0 to 24, which run without gaps. Such an id fits
 * SoundSource.Play(int), which looks up the cue's name in the bound sheet and plays nothing when
 * there is none.
 */
namespace TOLBAR.Voice;

/// <summary>The cue ids inside each character's rhythm-game voice sheet.</summary>
public static class Voice
{
    public const int Start01 = 0;
    public const int Start02 = 1;
    public const int Start03 = 2;
    public const int StartVIP = 3;
    public const int Skill_Player = 4;
    public const int Skill_Reserve = 5;
    public const int Skill_Vehicle = 6;
    public const int HighTouch01 = 7;
    public const int HighTouch02 = 8;
    public const int HighTouch_Vehicle = 9;
    public const int HighTouch01_VIP = 10;
    public const int HighTouch02_VIP = 11;
    public const int Obstacle_Success = 12;
    public const int Obstacle_Failed = 13;
    public const int Crisis = 14;
    public const int GameOver = 15;
    public const int Retry = 16;
    public const int Result_FullCombo = 17;
    public const int Result_RankS = 18;
    public const int Result_RankA = 19;
    public const int Result_RankB = 20;
    public const int Result_RankC = 21;
    public const int Result_RankD = 22;
    /// <summary>
    /// These two lie apart from the other HighTouch ids, so a range check of 7 to 11 misses them.
    /// </summary>
    public const int HighTouch_ScoreUp = 23;
    public const int HighTouch_LifeUp = 24;
}

/*
 * Shares some numbers with TreeRewardType but not all: Still is 10 in both, while Phone is 1 here
 * and 8 there.
 */
namespace MIRLAK.Network;

/// <summary>The kind of a collectible.</summary>
public enum CollectionType
{
    Phone = 1,
    Chat = 2,
    Voice = 3,
    Costume = 4,
    Image = 5,
    Bgm = 6,
    Icon = 7,
    Movie = 8,
    MovieStill = 9,
    Still = 10,
    Frame = 11,
    RoomDate = 12,
    TiktokMovie = 13,
    TiktokComment = 14,
    TiktokEffect = 15,
    RoomDateCostume = 16,
    /// <summary>
    /// The number 17 is skipped; TreeRewardType uses it for HomeVoice.
    /// </summary>
    RhythmGameCostume = 18,
    HomeStill = 19,
    InviteDate = 20,
}

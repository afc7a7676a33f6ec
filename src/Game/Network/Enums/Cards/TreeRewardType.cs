namespace MIRLAK.Network;

/// <summary>The kind of reward that a card's enhancement tree gives.</summary>
public enum TreeRewardType
{
    Item = 1,
    Icon = 2,
    Bgm = 3,
    Image = 4,
    Costume = 5,
    Voice = 6,
    Chat = 7,
    Phone = 8,
    MovieStill = 9,
    Still = 10,
    Frame = 11,
    RoomDate = 12,
    TiktokMovie = 13,
    TiktokComment = 14,
    TiktokEffect = 15,
    RoomDateCostume = 16,
    HomeVoice = 17,
    RhythmGameCostume = 18,
    HomeStillCard = 19,
    HomeStillPremium = 20,
}

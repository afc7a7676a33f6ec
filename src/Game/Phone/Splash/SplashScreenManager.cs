namespace MIRLAK.SplashScreen;

/// <summary>The picture that covers an app while it starts.</summary>
public sealed class SplashScreenManager : BehaviourSingleton<SplashScreenManager>
{
    public enum TextureType
    {
        NONE = -1,
        PHONE = 0,
        CHAT = 1,
        VIDIVOZU = 2,
        MAIL = 3,
        SHOP = 4,
        VEZO = 5,
        CARD_STORY = 6,
        MISSION = 7,
        EVENT = 8,
        CARD = 9,
        GACHA = 10,
        QUEST = 11,
        RERAREVERUV = 12,
        VEDUDEVOR = 13,
        WEEKQUEST = 14,
        ROOMDATE = 15,
        REDIRUV = 16,
        LINE = 17,
        MAIN_STORY = 18,
    }
}

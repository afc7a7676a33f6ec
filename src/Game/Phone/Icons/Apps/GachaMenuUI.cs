/*
 * Keeps a free-draw count, a free tag and a sale bubble on the draws' icon. FindParts looks up the
 * tag and the bubble and sets the refresh interval, then _UpdatePlayableInfo sets all three marks
 * from the draw data and the tutorial's progress. CountFreeDraws is static, so the same count can
 * be had without an icon.
 */
using MIRLAK.Data;
using MIRLAK.Gacha.UI;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using TextureType = MIRLAK.SplashScreen.SplashScreenManager.TextureType;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The draws' icon. It counts the free ones.</summary>
public sealed class GachaMenuUI : MenuIconBase
{
    public const float RefreshInterval = 0.5f;

    private GachaSaleUI? gachaSale;

    public override HomeIcon AppType => HomeIcon.Gacha;

    public override TextureType SplashTexture => TextureType.GACHA;

    protected override SceneId LoadSceneId => SceneId.SceneGacha;

    protected override void FindParts()
    {
        base.FindParts();
        autoUpdateTimeInterval = RefreshInterval;
        BadgeEventIcon = FindTag("Badge_Free", "HOME_COUNTGACHA_BADGE");
        gachaSale = Part<GachaSaleUI>("SALE_Hukidashi");
    }

    protected override void _UpdatePlayableInfo()
    {
        BadgeCount = CountFreeDraws();
        // One mode of any draw is enough to show the tag. It reads the modes and not BadgeCount,
        // so the two can differ while the tutorial fixes the count at 1 or 0.
        SetActive(BadgeEventIcon, IsPictureShown && GachaDataManager.gachaes.SelectMany(gacha => gacha.Data.mode.Rows())
            .Any(mode => (mode.IsCountFreeRelease(false) && mode.IsCountFreeValid()) || mode.IsContinueDailyValid()));
        if (AppMenuManager.IsFinishedQuestTutorial && gachaSale != null)
        {
            gachaSale.SetForAppIcon(IsPictureShown, 0);
        }
    }

    public static int CountFreeDraws()
    {
        // The earlier step has to be tested first: the Home3 test in its place would also catch
        // players short of Home2 and give them 0 instead of 1.
        if (TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home2))
        {
            return 1;
        }

        // Until the lesson's draw has been taken home, the page offers that draw alone, and it is spent.
        if (TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home3))
        {
            return 0;
        }

        GachaDataManager.GetFreeGachaCount(out var count);
        GachaDataManager.GetQuestTutorialFreeGachaCount(out var tutorialCount);
        // Both counts are fetched but only one is used: with 3 free draws and 1 tutorial draw the
        // badge says 1 until the quest tutorial is finished, and 3 after it.
        return AppMenuManager.IsFinishedQuestTutorial ? count : tutorialCount;
    }
}

using MIRLAK.Localize;

namespace MIRLAK.SceneBattle;

/// <summary>The battle under way.</summary>
public class BattleSystem
{
    public static bool IsInBattle { get; set; }

    public static bool isErrorEnd { get; set; }

    public static bool IsBattleFinish { get; set; }

    public static void ErrorStop()
    {
        isErrorEnd = true;
        Modal.ModalManager.Open1ButtonM(
            LocalizeManager.Get("BATTLE_ERROR_TITLE"), LocalizeManager.Get("BATTLE_ERROR_INFO"), LocalizeManager.Get("BATTLE_ERROR_BTN"), () => IsBattleFinish = true);
    }
}

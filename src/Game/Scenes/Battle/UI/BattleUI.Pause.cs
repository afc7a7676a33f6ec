using EngineUtil.Scene;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

// Pausing by the button or by leaving the app, and retiring with a confirmation over the pause dialog.
public partial class BattleUI
{
    public void OnClick_Pause()
    {
        if (BattleSystem.IsBattleFinish)
        {
            return;
        }

        BattleSystem.PauseBattle();
        BattleSoundSystem.PlaySE(SE.battle038, false);
        StartRoutine(PauseProc());
    }

    public IEnumerator PauseProc()
    {
        isPause = true;
        var (retireRequest, resumeRequest) = (false, false);
        ModalCommon? retireDialog = null;
        BackButtonManager.DelItemBackAction(OnClick_Pause);
        var pauseDialog = pauseModalTemplate is null ? null : Instantiate<BattlePauseModalUI>(pauseModalTemplate);
        if (pauseDialog is not null)
        {
            pauseDialog.View(
                () =>
                {
                    SePlayer.PlaySE(SeId.Cancel);
                    BackButtonManager.DelItemBackAction(OnClick_Pause);
                    retireRequest = true;
                },
                () =>
                {
                    SePlayer.PlaySE(SeId.DecideSmall);
                    resumeRequest = true;
                    BattleSystem.ResumeBattle();
                });
            AddComponent<AnimationIgnoreTimeScale>(pauseDialog.SceneObject);
        }

        while (pauseDialog != null || retireDialog != null)
        {
            if (retireRequest)
            {
                var (pressed, confirmed) = (false, false);
                // Staying is the main answer, as in a song's question: the gold button, which Space and Enter press, and the back key's.
                // Retiring is the plain one beside it.
                retireDialog = ModalManager.Open2Button(
                    Size.M, string.Empty, LocalizeManager.Get("BATTLE_RETIRE_CONF_TEXT"),
                    LocalizeManager.Get("BATTLE_RETIRE_CONF_YES_BTN"), () =>
                    {
                        (pressed, confirmed) = (true, true);
                        BattleSystem.ResumeBattle();
                        BattleSystem.RetireBattle();
                    },
                    LocalizeManager.Get("BATTLE_RETIRE_CONF_NO_BTN"), () => pressed = true,
                    bOneShotNegative: true, bOneShotPositive: true, isBackButtonPositive: true);
                if (retireDialog is not null)
                {
                    if (retireDialog.Canvas is { } canvas)
                    {
                        canvas.SortingOrder += 1;
                    }

                    retireDialog.IsAutoFinish = false;
                    AddComponent<AnimationIgnoreTimeScale>(retireDialog.SceneObject);
                }

                while (retireDialog != null && !pressed)
                {
                    yield return null;
                }

                if (!confirmed)
                {
                    yield return CloseOnManager(retireDialog?.Finish());
                    (retireDialog, retireRequest) = (null, false);
                    continue;
                }

                var closingPause = CloseOnManager(pauseDialog?.Finish(null));
                var closingRetire = CloseOnManager(retireDialog?.Finish());
                yield return closingPause;
                yield return closingRetire;
                (pauseDialog, retireDialog) = (null, null);
            }
            else if (resumeRequest)
            {
                yield return CloseOnManager(pauseDialog?.Finish(null));
                pauseDialog = null;
            }
            else
            {
                yield return null;
            }
        }

        isPause = false;
        if (!BattleSystem.IsBattleFinish)
        {
            BackButtonManager.SetBackAction(OnClick_Pause);
        }
    }

    /// <summary>Leaving the app pauses the battle once it has begun; coming back leaves the dialog open.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused && isBegun && !isPause && !BattleSystem.IsBattleFinish)
        {
            OnClick_Pause();
        }
    }

    // A dialog's closing runs on the scene manager, so that it ends even when the battle screen moves on.
    private static Routine? CloseOnManager(IEnumerator? closing) => closing is null ? null : SceneManager.StartRoutineByInstance(closing);
}

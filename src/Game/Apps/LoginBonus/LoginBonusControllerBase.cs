using MIRLAK.Util.Sound;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.LoginBonus.Animation;
using MIRLAK.LoginBonus.Character;
using MIRLAK.LoginBonus.Loader;
using MIRLAK.LoginBonus.UI;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using BonusEntry = MIRLAK.Network.Response.LoginBonus.List;
using Reward = MIRLAK.Network.Response.LoginBonus.List.Reward;

namespace MIRLAK.LoginBonus;

/// <summary>
/// One flow for every kind of bonus: set the card up with earlier steps stamped, cover the screen, hide the previous bonus, claim today's
/// step, reveal the card, stamp the step, say what it gave, and wait until the player goes on. The kinds change the steps between.
/// </summary>
public abstract class LoginBonusControllerBase<TView> where TView : LoginBonusViewBase
{
    protected TView? view;
    protected Routine? coInProcess;
    protected Routine? coStampProcess;
    protected readonly Dictionary<int, LoginBonusIcon> loginBonusIcons = [];
    public readonly Action continueAction;
    protected bool isTouch;

    protected LoginBonusControllerBase() => continueAction = () =>
    {
        isTouch = true;
        SePlayer.PlaySE(SeId.Select);
    };

    /// <summary>Whether the kind's icons are hidden before they go at clean-up.</summary>
    protected virtual bool HidesIconsAtCleanup => false;

    public virtual void Cleanup()
    {
        StopRoutines();
        foreach (var icon in loginBonusIcons.Values.Where(icon => icon != null))
        {
            icon.Cleanup();
            if (HidesIconsAtCleanup)
            {
                BehaviourBase.SetActive(icon, false);
            }

            BehaviourBase.Destroy(icon.SceneObject);
        }

        loginBonusIcons.Clear();
        view = null;
    }

    /// <summary>The whole presentation of one bonus; <paramref name="setting"/> is the character of the kinds that have one.</summary>
    protected IEnumerator Present(TView view, BonusEntry? data, CharacterSetting? setting, Action? onFinished)
    {
        Cleanup();
        if (data?.reward is not { Length: > 0 })
        {
            yield break;
        }

        this.view = view;
        view.ShownBonusId = data.login_bonus_id;
        SetUp(view, data);
        LoginBonusHeaderViewController.SetAutoUpdate(false);
        EventSystemInstance.Enabled = false;
        SePlayer.PlaySE(SeId.LoginBonusStart);
        if (LineRootAnimation.Call_LoginWindowLineIn is { } lineIn)
        {
            yield return lineIn(null, false);
        }

        LoginBonusManager.Call_PrevViewInActive?.Invoke();
        InfoReceiveLoginBonusList? claim = null;
        yield return LoginBonusApiManager.InfoReceiveLoginBonusList(data.login_bonus_id, api => claim = api);
        yield return AfterClaim(data, setting);
        if (LineRootAnimation.Call_LoginWindowLineOut is { } lineOut)
        {
            LoginBonusCoroutineManager.StartRoutineByInstance(lineOut(null, false));
        }

        EventSystemInstance.Enabled = true;
        BehaviourBase.SetActive(view.canvas2D, true);
        BehaviourBase.SetActive(view.canvasBG, true);
        yield return Reveal(view);
        var answer = claim?.Response as InfoReceiveLoginBonusList.ResponseData;
        var claimed = answer is not null && answer.api_status.Is(AppStatus.Success);

        // A refused claim gave nothing, so its step is not stamped as received.
        if (claimed)
        {
            yield return Stamp(data);
        }

        BehaviourBase.SetActive(view.buttonSkip, false);
        AfterStamp(data, setting);
        if (claimed && answer!.login_bonus_result is { } result)
        {
            LoginBonusToast.SetRewardToast(result.list);
        }
        else if (!claimed && MIRLAK.Modal.ClaimRefusal.Tell(answer) is { } refusal)
        {
            // The step stays due: the player is told that nothing was received, before the way on.
            yield return new WaitWhile(() => refusal != null);
        }

        LoginBonusHeaderViewController.SetAutoUpdate(true);
        yield return WaitForContinue(view);
        onFinished?.Invoke();
    }

    protected abstract void SetUp(TView view, BonusEntry data);

    /// <summary>The kinds with a character show it once the claim has come back.</summary>
    protected virtual IEnumerator AfterClaim(BonusEntry data, CharacterSetting? setting)
    {
        yield break;
    }

    protected virtual IEnumerator Reveal(TView view)
    {
        yield return coInProcess = LoginBonusCoroutineManager.StartRoutineByInstance(InProcess());
    }

    protected abstract IEnumerator Stamp(BonusEntry data);

    protected virtual void AfterStamp(BonusEntry data, CharacterSetting? setting)
    {
    }

    protected virtual void StopRoutines()
    {
        StopOnHost(ref coInProcess);
        StopOnHost(ref coStampProcess);
    }

    protected static void StopOnHost(ref Routine? routine)
    {
        if (routine is not null && LoginBonusCoroutineManager.IsExistInstance)
        {
            LoginBonusCoroutineManager.StopRoutineByInstance(routine);
        }

        routine = null;
    }

    /// <summary>Starts a routine on the host and waits until it has ended, run to its end, skipped or stopped.</summary>
    protected static IEnumerator RunAndWait(Func<Routine?> start)
    {
        yield return start();
    }

    protected IEnumerator InProcess()
    {
        if (view != null && view.animInOut != null)
        {
            yield return view.animInOut.In(null, false, 1.0f);
        }

        coInProcess = null;
    }

    /// <summary>Stamps one step, with the stamp's sound, and waits for its clip; a step without an icon has nothing to stamp.</summary>
    protected IEnumerator StampStep(int getNo, bool vip)
    {
        if (loginBonusIcons.TryGetValue(getNo, out var icon) && icon != null)
        {
            SePlayer.PlaySE(SeId.LoginBonusStamp);
            yield return vip
                ? LoginBonusIconAnimationPlayer.PlayLoginBonusVipGetAlreadyIn(icon.anim, null, false)
                : LoginBonusIconAnimationPlayer.PlayLoginBonusGetAlreadyIn(icon.anim, null, false);
        }
    }

    protected void CommonSetUp(TView view)
    {
        view.Transform.SetAsLastSibling();
        view.SceneObject.SetActive(true);
        BehaviourBase.SetActive(view.canvas2D, false);
        BehaviourBase.SetActive(view.canvasBG, false);
    }

    protected static void LoadTitle(TView view, RawImage? image, BonusEntry data)
    {
        if (image != null && !string.IsNullOrEmpty(data.title_image))
        {
            LoginBonusLoader.LoadTitleImage(data.TitleImage, texture => Put(view, image, texture));
        }
    }

    protected static void LoadBackground(TView view, BonusEntry data)
    {
        if (view.imageBg != null && !string.IsNullOrEmpty(data.background_image))
        {
            LoginBonusLoader.LoadBackgroundImage(data.BackgroundImage, texture => Put(view, view.imageBg, texture));
        }
    }

    /// <summary>The pattern shows exactly when its picture arrives; with no name it is hidden, or left as it is where the kind keeps it.</summary>
    protected static void LoadPattern(TView view, BonusEntry data, bool hideWhenNone, Func<bool>? allowed = null)
    {
        if (view.imageCMSPattern == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(data.background_pattern_image))
        {
            if (hideWhenNone)
            {
                BehaviourBase.SetActive(view.imageCMSPattern, false);
            }

            return;
        }

        LoginBonusLoader.LoadBackgroundPatternImage(data.BackgroundPatternImage, texture =>
        {
            if (view != null && view.imageCMSPattern != null && (allowed?.Invoke() ?? true))
            {
                if (texture != null)
                {
                    UIBase.SetTexture(view.imageCMSPattern, texture);
                }

                BehaviourBase.SetActive(view.imageCMSPattern, texture != null);
            }
        });
    }

    protected static void MakeEffect(TView view, BonusEntry data)
    {
        var made = false;
        if (data.IsBgEffectOn() && SaveData.Instance.userData.IsEffect && view.transParentEffect != null)
        {
            LoginBonusEffectGenerator.Generate(data.effect_type, data.texture, view.transParentEffect);
            made = view.transParentEffect.ChildCount > 0;
        }

        BehaviourBase.SetActive(view.transParentEffect, made);
    }

    /// <summary>Makes the icon of a step, and shows a step received earlier as stamped.</summary>
    protected LoginBonusIcon? MakeIcon(BonusEntry data, Reward reward, Transform? parent, bool showNumber, bool stampedReceived, Action<EngineUtil.Animation.AnimationBase?> stamped)
    {
        var ground = reward.IsRich() ? data.rich_icon_outline_image : data.icon_outline_image;
        var icon = LoginBonusIconGenerator.Generate(reward, ground, data.text_no_color, data.text_no_outline_color, data.text_num_color, data.text_num_outline_color, parent, showNumber);
        if (icon == null)
        {
            return null;
        }

        // The card is still hidden, so the clip jumps to its end once the icon shows.
        if (stampedReceived)
        {
            stamped(icon.anim);
        }

        loginBonusIcons[reward.reward_no] = icon;
        return icon;
    }

    protected static Reward[] SortedRewards(BonusEntry data) => [.. (data.reward ?? []).Where(reward => reward is not null).OrderBy(reward => reward.reward_no)];

    protected static void SetContinueText(TView view)
    {
        UIBase.SetText(view.textTouch, LocalizeManager.Get("LOGINBONUS_BUTTON_CONTINUE"));
        BehaviourBase.SetActive(view.touchScreenObj, false);
    }

    private static void Put(TView view, RawImage? image, Texture? texture)
    {
        if (view != null && image != null && texture != null)
        {
            UIBase.SetTexture(image, texture);
        }
    }

    private IEnumerator WaitForContinue(TView view)
    {
        isTouch = false;
        if (BackButtonManager.backActions.TryPeek(out var top) && top == continueAction)
        {
            BackButtonManager.DelBackAction(continueAction);
        }

        UIBase.SetButtonListener(view.ContinueButton, continueAction, bOneShot: true);
        BackButtonManager.SetBackAction(continueAction);
        BehaviourBase.SetActive(view.touchScreenObj, true);
        yield return new WaitUntil(() => isTouch, about: view);
    }
}

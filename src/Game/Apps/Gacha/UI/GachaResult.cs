using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Gacha.UI;

/// <summary>The panel that ends a draw: what it gave, any count reward it earned, and OK. OK, the background and the back key close it.</summary>
public sealed class GachaResult : UIBase
{
    public const string WidInClipName = "Wid_In";
    public const string WidOutClipName = "Wid_Out";
    public const string WidOmakeInClipName = "Wid_Omake_In";

    private const float AfterEntrance = 0.3f;

    [Bound] private SceneObject? rootObj;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? textTitle;
    [Bound] private GachaResultViewController? resultManyView;
    [Bound] private ResultBonusInfo? bonusInfo;
    [Bound] private TextButton? okButton;
    [Bound] private PointerRelay? eventTriggerBack;

    private bool bExchangeGacha;

    /// <summary>Runs when the player closes the panel; the draw lesson waits on it.</summary>
    public Action? onOkTutorial { get; set; }

    public bool IsOpen => rootObj != null && rootObj.ActiveSelf;

    public TextButton? Button => okButton;

    private static bool IsLesson => TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home3);

    public void Init(Network.Response.GachaResult? response, int gachaId)
    {
        var filling = InitOverFrames(response, gachaId);
        while (filling.MoveNext())
        {
        }
    }

    /// <summary>
    /// Prepares the panel as <see cref="Init"/> does, all but its list of prizes, which the steps returned fill one prize a step. The
    /// presentation takes them over its lighter frames: filled in the frame that begins the book, the list held that frame up. Every
    /// step must have been taken before <see cref="Enter"/>.
    /// </summary>
    public IEnumerator InitOverFrames(Network.Response.GachaResult? response, int gachaId)
    {
        // An answer without prizes lists none, and no earlier draw's either; the panel still closes as ever.
        var filling = resultManyView?.Fill(response) ?? Enumerable.Empty<object>().GetEnumerator();
        SetActive(resultManyView, response?.lot is { Length: > 0 });
        if (okButton != null)
        {
            okButton.Init(LocalizeManager.Get("GACHA_RESULT_OK"), OnClick_Ok, true);
            okButton.SeId = SeId.DecideBig;
        }

        SetEventTriggerOnClick(eventTriggerBack, OnClick_Ok);
        SetButtonsEnabled(false);
        if (response?.count_reward is { Length: > 0 } rewards)
        {
            bonusInfo?.Init(rewards[0], gachaId);
            animInOut?.SetAnimationName(WidOmakeInClipName, WidOutClipName);
        }

        SetActive(bonusInfo, response?.count_reward is { Length: > 0 });
        SetActive(rootObj, false);
        bExchangeGacha = ResponseCache.GetMasterGacha(gachaId) is { shop_id: not 0 };
        return filling;
    }

    public IEnumerator Enter()
    {
        if (animInOut == null)
        {
            yield break;
        }

        // The panel's root shows and hides, not its view: the back key is held while it enters.
        SetActive(rootObj, true);
        BackButtonManager.BackStop = true;
        SetButtonInteractable(okButton?.Button, false);
        SePlayer.PlaySE(SeId.ShowPopup);
        var entrance = animInOut.In();
        if (!bExchangeGacha)
        {
            yield return entrance;
        }

        yield return new WaitForSeconds(AfterEntrance);
        if (resultManyView != null)
        {
            resultManyView.PlayItemChange();
            yield return new WaitWhile(resultManyView.IsPlayingItemChange);
        }

        BackButtonManager.SetBackAction(IsLesson ? closeAction : OnClick_Ok);
        SetButtonsEnabled(true);
    }

    public IEnumerator Exit()
    {
        if (animInOut == null)
        {
            yield break;
        }

        SePlayer.PlaySE(SeId.ShowPopup);
        yield return animInOut.Out();
        SetActive(rootObj, false);
        BackButtonManager.DelBackAction(IsLesson ? closeAction : OnClick_Ok);
        animInOut.SetAnimationName(WidInClipName, WidOutClipName);
    }

    public void OnClick_Ok()
    {
        SetButtonsEnabled(false);
        SceneManager.StartRoutineByInstance(Exit());
        onOkTutorial?.Invoke();
    }

    public void closeAction() => OnClick_Ok();

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textTitle, LocalizeManager.Get("GACHA_RESULT_TITLE"));
        animInOut?.SetAnimationName(WidInClipName, WidOutClipName);
    }

    protected override void OnDestroy()
    {
        onOkTutorial = null;
        base.OnDestroy();
    }

    private void SetButtonsEnabled(bool enabled)
    {
        SetButtonInteractable(okButton?.Button, enabled);
        SetEnable(eventTriggerBack, enabled);
    }
}

/*
 * Offers the ways out of a lost battle and reports the one taken. Init fills the texts, the
 * buttons and one view per tip; each way out then passes through Leave, which accepts only the
 * first press and starts LeaveProc. That routine plays the out clip, sets isEnd and hides the
 * view. NextSceneId is set only by the tips that lead to the cards or the gacha, so after giving
 * up or retrying it keeps its earlier value.
 */
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneBattle.UI;

/// <summary>After a lost battle: give up, try again, or follow one of the server's tips to the cards or the gacha.</summary>
public class BattleGameoverUI : UIBase
{
    public const string InClip = "Wid_In";
    public const string OutClip = "Wid_Out";

    [Bound] private AnimationInOut? animInOut;
    [Bound] private Label? titleText;
    [Bound] private Label? giveupBtnText;
    [Bound] private Label? playBtnText;
    [Bound] private PushButton? giveupBtn;
    [Bound] private PushButton? playBtn;
    [Bound] private Transform? rootObj;
    [Bound] private SceneObject? tipsUI;

    private readonly List<BattleGameoverTipsUI> tipsUIs = [];
    private bool isLeaving;

    /// <summary>
    /// Becomes true only after the out clip, or without that wait when no animation is bound; Init
    /// resets it.
    /// </summary>
    public bool isEnd { get; private set; }

    /// <summary>The scene chosen on the view; <see cref="SceneId.Max"/> is none.</summary>
    public SceneId NextSceneId { get; set; } = SceneId.Max;

    public bool IsPlayingAnim => animInOut?.IsPlaying == true;

    public IReadOnlyList<BattleGameoverTipsUI> Tips => tipsUIs;

    public void Init(IReadOnlyList<BattleResult.Tips>? tips)
    {
        (isEnd, isLeaving) = (false, false);
        // tipsUI is the template the tips are copied from, so it stays hidden and each copy is
        // switched on by itself.
        SetActive(tipsUI, false);
        SetText(titleText, LocalizeManager.Get("BATTLE_GAMEOVER_TITLE"));
        SetText(giveupBtnText, LocalizeManager.Get("BATTLE_GAMEOVER_GIVEUP"));
        SetText(playBtnText, LocalizeManager.Get("BATTLE_GAMEOVER_PLAY"));
        SetButtonListener(giveupBtn, Giveup);
        SetButtonListener(playBtn, RePlay);
        ButtonsEnabled(true);
        // Without tips the method ends here, before the strength check, so the retry button's
        // visibility is left untouched.
        if (tips is not { Count: > 0 } || tipsUI is null)
        {
            return;
        }

        foreach (var tip in tips)
        {
            if (Instantiate<BattleGameoverTipsUI>(tipsUI, rootObj ?? Transform) is not { } view)
            {
                continue;
            }

            view.SceneObject.SetActive(true);
            // The cast gives the switch a delegate type that the other arms' method groups can
            // convert to. An unknown type still shows its message, with an empty label and no
            // action.
            var (label, action) = tip.target_type switch
            {
                1 => (LocalizeManager.Get("BATTLE_GAMEOVER_ENHANCE"), (Action?)GoToCards),
                2 => (LocalizeManager.Get("BATTLE_GAMEOVER_GACHA"), GoToGacha),
                3 => (LocalizeManager.Get("BATTLE_GAMEOVER_PLAY"), RePlay),
                _ => (string.Empty, null),
            };
            view.Init(tip.message, label, action);
            tipsUIs.Add(view);
        }

        // Affects only the main retry button: with totals of 900 against 1000 it is hidden, while
        // a tip of type 3 still leads to RePlay.
        SetActive(playBtn, IsRetryWorth());
    }

    public void ButtonsEnabled(bool enable)
    {
        SetEnable(giveupBtn, enable);
        SetEnable(playBtn, enable);
        tipsUIs.ForEach(tip => tip.ButtonEnabled(enable));
    }

    public void Giveup() => Leave();

    public void RePlay()
    {
        // The option is set only by the press that wins, so a retry pressed after giving up does
        // not open the prepare dialog.
        if (Leave())
        {
            SceneQuest.SceneQuest.Option.isOpenBattlePrepareModal = true;
        }
    }

    /// <summary>
    /// Init only adds to the list, so this has to run before Init is used again on the same view.
    /// </summary>
    public void Clear()
    {
        tipsUIs.ForEach(tip => Destroy(tip.SceneObject));
        tipsUIs.Clear();
    }

    protected override void OnCreate() => animInOut?.SetAnimationName(InClip, OutClip);

    /// <summary>
    /// While the view is enabled the back button gives up; OnDisable removes the same method again.
    /// </summary>
    protected override void OnEnable() => BackButtonManager.SetBackAction(Giveup);

    protected override void OnDisable() => BackButtonManager.DelBackAction(Giveup);

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    /// <summary>Retrying is offered when the player's three slots are together at least as strong as the enemy's.</summary>
    private static bool IsRetryWorth() =>
        CharacterDataStorage.instance(true)?.teamData is { } player && CharacterDataStorage.instance(false)?.teamData is { } enemy
        && player.param.Take(3).Sum() >= enemy.param.Take(3).Sum();

    private void GoToCards() => GoTo(SceneId.SceneContacts);

    private void GoToGacha() => GoTo(SceneId.SceneGacha);

    private void GoTo(SceneId scene)
    {
        // As in RePlay, a late press must not change the scene or the options of the way out
        // already taken.
        if (Leave())
        {
            SceneQuest.SceneQuest.Option.InitWishItemInfo();
            NextSceneId = scene;
            SceneBattle.Option.isBackBtnQuest = true;
        }
    }

    // Every way out plays the out clip once; presses after the first are ignored.
    private bool Leave()
    {
        if (isLeaving)
        {
            return false;
        }

        // The flag is needed besides the disabled buttons, because the back button calls Giveup
        // directly.
        isLeaving = true;
        ButtonsEnabled(false);
        StartRoutine(LeaveProc());
        return true;
    }

    private IEnumerator LeaveProc()
    {
        if (animInOut is not null)
        {
            yield return animInOut.Out(null, false, 1);
        }

        // Set before the view is hidden, so a hidden view that was left this way already reports
        // its end.
        isEnd = true;
        SceneObject.SetActive(false);
    }
}

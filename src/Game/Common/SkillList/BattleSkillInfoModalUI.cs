/*
 * Shows the skills of one team at a time in a scrolling list. Open creates the dialog and calls
 * Init, which stores both teams and has TeamView build the list from clones of titleUI and
 * skillInfo. The list stays hidden until WaitLoad sees that the card pictures have loaded. The
 * close button, the background and the back button all lead to closeAction, which lets Close run
 * once. Close plays the way out, destroys the dialog and then calls the caller's action.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common;

/// <summary>Lists the passive skills of a team's cards: each card with its picture and skill level, and a line for each skill.</summary>
public sealed class BattleSkillInfoModalUI : UIBase
{
    [Bound] private Label? titleText;
    [Bound] private Label[] teamTitleText = [];
    [Bound] private Label? CloseBtnText;
    [Bound] private PushButton? CloseBtn;
    [Bound] private PushButton? backGroundButton;
    [Bound] private Toggle[] teamTab = [];
    [Bound] private Transform? root;
    [Bound] private ScrollView? scrollRect;
    [Bound] private ScrollBar? bar;
    [Bound] private AnimationInOut? anim;
    [Bound] private BattleSkillInfoTitleUI? titleUI;
    [Bound] private BattleSkillInfoCardRootUI? skillInfo;

    private TeamDataManager.TeamData? myTeamData;
    private TeamDataManager.TeamData? enemyTeamData;
    private Action? endAction;
    private bool isViewPlayer = true;
    /// <summary>
    /// True while a WaitLoad is waiting for pictures, so that a second one does not start waiting
    /// too.
    /// </summary>
    private bool isWait;
    /// <summary>
    /// Never set back: a dialog that has begun to close cannot be used again.
    /// </summary>
    private bool isClosing;

    /// <summary>
    /// Returns null if no dialog could be created; closeAction is then not kept and does not run.
    /// </summary>
    public static BattleSkillInfoModalUI? Open(bool isPlayer, TeamDataManager.TeamData? myTeamData, TeamDataManager.TeamData? enemyTeamData, Action? closeAction)
    {
        var dialog = Templates.Instantiate<BattleSkillInfoModalUI>("Battle/Modal_SkillInfo", null);
        dialog?.Init(isPlayer, myTeamData, enemyTeamData, closeAction);
        return dialog;
    }

    /// <param name="closeAction">Runs once the dialog has gone.</param>
    public void Init(bool isPlayer, TeamDataManager.TeamData? myTeamData, TeamDataManager.TeamData? enemyTeamData, Action? closeAction)
    {
        // Serves only as the template for the blocks, which AddCard switches on one by one.
        SetActive(skillInfo, false);
        (this.myTeamData, this.enemyTeamData, endAction) = (myTeamData, enemyTeamData, closeAction);
        SetText(CloseBtnText, LocalizeManager.Get("BATTLE_SKILL_LIST_CLOSE"));
        SetButtonListener(CloseBtn, this.closeAction);
        SetButtonListener(backGroundButton, this.closeAction);
        TeamView(isPlayer);
    }

    /// <summary>Lists one side's team; with no team for that side, the list stays hidden.</summary>
    public void TeamView(bool isPlayer)
    {
        isViewPlayer = isPlayer;

        // The rivals are often copies of the troupe's own cards, so the title tells whose skills are listed.
        SetText(titleText, LocalizeManager.Get(isPlayer ? "BATTLE_SKILL_LIST_TITLE" : "BATTLE_SKILL_LIST_TITLE_RIVAL"));
        // Hidden while it is rebuilt; WaitLoad shows it again.
        SetActive(root, false);
        if ((isPlayer ? myTeamData : enemyTeamData) is not { } team || root == null)
        {
            return;
        }

        // Walks a copy of the children, so that destroying some cannot disturb the loop.
        foreach (var child in root.Children.ToList())
        {
            // The first title and the block template are spared because the new list is cloned
            // from them; what else lies here came from an earlier build.
            if (child.SceneObject != titleUI?.SceneObject && child.SceneObject != skillInfo?.SceneObject)
            {
                Destroy(child.SceneObject);
            }
        }

        bar?.Value = 1;
        scrollRect?.VerticalNormalizedPosition = 1;
        titleUI?.Init(LocalizeManager.Get("BATTLE_SKILL_LIST_CHARA"));
        SetActive(titleUI, true);
        // The index must remain the place in sortedChara, as the block looks its card up by it
        // again: if card 1 is skipped, card 2 is still passed as 2.
        foreach (var (index, card) in team.sortedChara.Index())
        {
            if (card is { master_charaCard: not null, passive.passiveSkill: not null })
            {
                AddCard(isPlayer, true, index, team);
            }
        }

        var memory = team.memory;
        // The memory section gets a title only if at least one place holds a card.
        if (memory.Any(card => card != null))
        {
            if (titleUI != null && Instantiate<BattleSkillInfoTitleUI>(titleUI.SceneObject, root) is { } memoryTitle)
            {
                memoryTitle.Init(LocalizeManager.Get("BATTLE_SKILL_LIST_MEMORY"));
                SetActive(memoryTitle, true);
            }

            foreach (var (index, card) in memory.Index())
            {
                // Unlike a performer, a memory is listed without a check for passive skills; its
                // block then hides the level.
                if (card?.master_memoryCard != null)
                {
                    AddCard(isPlayer, false, index, team);
                }
            }
        }

        StartRoutine(WaitLoad());
    }

    public void closeAction()
    {
        if (!isClosing)
        {
            isClosing = true;
            // Runs on the ModalManager, not on this dialog, because Close destroys the dialog and
            // still has to call endAction afterwards.
            ModalManager.StartRoutineByInstance(Close());
        }
    }

    /// <summary>The list has no tab that switches sides.</summary>
    public void MyTeamView(bool value)
    {
    }

    /// <inheritdoc cref="MyTeamView"/>
    public void EnemyTeamView(bool value)
    {
    }

    /// <summary>
    /// Registered only while the dialog is enabled; OnDisable must remove the same handler, or the
    /// back button would still reach a dialog that is gone.
    /// </summary>
    protected override void OnEnable() => BackButtonManager.SetBackAction(closeAction);

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    private void AddCard(bool isPlayer, bool isChara, int index, TeamDataManager.TeamData team)
    {
        if (skillInfo != null && Instantiate<BattleSkillInfoCardRootUI>(skillInfo.SceneObject, root) is { } block)
        {
            block.Init(isPlayer, isChara, index, team);
            SetActive(block, true);
        }
    }

    /// <summary>Shows the list once the card pictures have loaded, and lays it out afresh.</summary>
    private IEnumerator WaitLoad()
    {
        // A rebuild during the wait needs no second routine, since the one already waiting shows
        // the same root.
        if (isWait)
        {
            yield break;
        }

        // The flag goes however the routine ends, so that nothing waits on it for ever.
        isWait = true;
        try
        {
            while (CardLoader.isloading)
            {
                yield return null;
            }

            SetActive(root, true);
        }
        finally
        {
            isWait = false;
        }
        // Lets a frame pass after root is shown before the scroll view is switched off and on.
        yield return null;
        if (scrollRect != null)
        {
            scrollRect.Enabled = false;
            scrollRect.Enabled = true;
        }
    }

    private IEnumerator Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        // Without an animation the dialog goes at once.
        if (anim != null)
        {
            yield return anim.Out();
        }

        Destroy(SceneObject);
        endAction?.Invoke();
    }
}

using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common;

/// <summary>Lists the passive skills of a team's cards.</summary>
public sealed class BattleSkillInfoModalUI : UIBase
{
    [Bound] private Canvas canvas = null!;
    [Bound] private PushButton CloseBtn = null!;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private Transform root = null!;
    [Bound] private AnimationInOut anim = null!;
    [Bound] private Label titleUI = null!;
    [Bound] private BattleSkillInfoCardRootUI skillInfo = null!;

    private Action? endAction;
    private bool isClosing;

    public static BattleSkillInfoModalUI? Open(bool isPlayer, TeamDataManager.TeamData? myTeamData, TeamDataManager.TeamData? enemyTeamData, Action? closeAction)
    {
        var dialog = Templates.Instantiate<BattleSkillInfoModalUI>("Battle/Modal_SkillInfo", null);
        dialog?.Init(isPlayer, myTeamData, enemyTeamData, closeAction);
        return dialog;
    }

    public void Init(bool isPlayer, TeamDataManager.TeamData? myTeamData, TeamDataManager.TeamData? enemyTeamData, Action? closeAction)
    {
        endAction = closeAction;
        SetButtonListener(CloseBtn, this.closeAction);
        SetButtonListener(backGroundButton, this.closeAction);
        if ((isPlayer ? myTeamData : enemyTeamData) is { } team)
        {
            AddSection("BATTLE_SKILL_LIST_CHARA", [.. team.sortedChara.Where(card => card is { master_charaCard: not null, passive.passiveSkill: not null })!], isPlayer);
            AddSection("BATTLE_SKILL_LIST_MEMORY", [.. team.memory.Where(card => card?.master_memoryCard != null)!], isPlayer);
        }
    }

    public void closeAction()
    {
        if (!isClosing)
        {
            isClosing = true;
            ModalManager.StartRoutineByInstance(Close());
        }
    }

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        canvas.SetCanvasCamera();
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(closeAction);

    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    private void AddSection(string titleKey, OwnedCardData[] cards, bool isPlayer)
    {
        var title = Instantiate<Label>(titleUI.SceneObject, root)!;
        title.Text = LocalizeManager.Get(titleKey);
        SetActive(title, true);
        foreach (var card in cards)
        {
            var block = Instantiate<BattleSkillInfoCardRootUI>(skillInfo.SceneObject, root)!;
            SetActive(block, true);
            block.Init(isPlayer, card);
        }
    }

    private IEnumerator Close()
    {
        SePlayer.PlaySE(SeId.Cancel);
        yield return anim.Out();
        Destroy(SceneObject);
        endAction?.Invoke();
    }
}

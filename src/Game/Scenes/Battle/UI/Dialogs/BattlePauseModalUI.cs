/*
 * Builds the pause dialog from the effects in force at the moment View is called; it does not
 * follow later changes. View sets the texts and buttons, then ListTeam runs once per side, asking
 * PassiveSkillController first for whole-team effects and then for each of three positions.
 * CreateBuff turns each returned pair into a row copied from a hidden template. Finish closes the
 * dialog by playing the out clip, calling back and destroying the object.
 */
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The pause dialog: the effects in force on both teams, by whole team and by character, their skill lists, resume and retire.</summary>
public class BattlePauseModalUI : UIBase
{
    /// <summary>
    /// Both team numbers are also the indexes into the bound arrays, so element 0 of each belongs
    /// to the player and element 1 to the enemy.
    /// </summary>
    public const int PlayerTeam = 0;
    public const int EnemyTeam = 1;

    [Bound] private Label? titleText;
    [Bound] private Label? buffTitleText;
    [Bound] private Label? resetBtnText;
    [Bound] private Label? playBtnText;
    [Bound] private Label?[] listTitleText = [];
    [Bound] private Label?[] teamTitleText = [];
    [Bound] private Label?[] noBuffText = [];
    [Bound] private SceneObject?[] teamTitleObj = [];
    [Bound] private Transform?[] rootObj = [];
    [Bound] private SceneObject?[] charaTitle = [];
    [Bound] private PushButton?[] skillBtn = [];
    [Bound] private PushButton? resetBtn;
    [Bound] private PushButton? playBtn;
    [Bound] private SceneObject? resetDisable;
    [Bound] private SceneObject? resetDisableBase;
    [Bound] private AnimationInOut? anim;
    [Bound] private SceneObject? buff;
    [Bound] private SceneObject? skillInfo;

    /// <summary>
    /// Kept so that OnDisable can remove the very delegate that View registered for the back
    /// button.
    /// </summary>
    private Action? closeAction;

    /// <summary>The icon of an enemy card's character: its own when it has a battle picture and a character, else its sin's.</summary>
    public static int EnemyIconId(CardDataManager.CharaCardData card) =>
        card.master_charaCard is { battle_image_no: not 0, chara_id: not 0 } ? card.master_charaCard.chara_id : card.GoodSin() + BattleCutInSkillUI.EnemyCharaBase;

    /// <summary>
    /// Rows and headings are only added, never cleared, so View is meant to run once for each
    /// dialog. The back button gets the same action as the resume button.
    /// </summary>
    public void View(Action? resetAction, Action? playAction)
    {
        closeAction = playAction;
        BackButtonManager.SetBackAction(playAction);
        // The row and heading templates are hidden, and each copy is switched on after it has been
        // filled.
        SetActive(buff, false);
        Array.ForEach(charaTitle, template => SetActive(template, false));
        SetText(titleText, LocalizeManager.Get("BATTLE_PAUSE_TITLE"));
        SetText(buffTitleText, LocalizeManager.Get("BATTLE_PAUSE_BUFF_TITLE"));
        SetText(resetBtnText, LocalizeManager.Get("BATTLE_RETIRE_BTN"));
        SetText(playBtnText, LocalizeManager.Get("BATTLE_RESUME_BTN"));
        SetButtonListener(skillBtn.ElementAtOrDefault(PlayerTeam), CreateMySkillInfo);
        SetButtonListener(skillBtn.ElementAtOrDefault(EnemyTeam), CreateEnemySkillInfo);
        var isTutorial = BattleTutorialController.instance.IsTutorial;
        SetButtonListener(resetBtn, () =>
        {
            // Asked again at the moment of the press, so the tutorial blocks retiring even apart
            // from the button's interactable state.
            if (!BattleTutorialController.instance.IsTutorial)
            {
                resetAction?.Invoke();
            }
        });
        SetButtonListener(playBtn, playAction);
        ListTeam(PlayerTeam);
        ListTeam(EnemyTeam);
        SetActive(resetDisable, isTutorial);
        SetActive(resetDisableBase, isTutorial);
        SetButtonInteractable(resetBtn, !isTutorial);
    }

    /// <summary>
    /// Each pair holds the category and then the skill number, so { 7, 3 } makes a row for category
    /// 7, skill 3; a missing element reads as 0. Without a root the rows go under the dialog
    /// itself.
    /// </summary>
    public void CreateBuff(IEnumerable<int[]> skillIconIDs, Transform? root)
    {
        if (buff is null)
        {
            return;
        }

        foreach (var pair in skillIconIDs)
        {
            if (Instantiate<BattlePauseBuffUI>(buff, root ?? Transform) is { } row)
            {
                row.Init(pair.ElementAtOrDefault(0), pair.ElementAtOrDefault(1));
                row.SceneObject.SetActive(true);
            }
        }
    }

    public void CreateMySkillInfo() => OpenSkillInfo(true);

    public void CreateEnemySkillInfo() => OpenSkillInfo(false);

    /// <summary>
    /// Has to be run as a routine, since it waits for the out clip. The callback comes before the
    /// object is destroyed, so it can still reach the dialog.
    /// </summary>
    public IEnumerator Finish(Action? onFinish)
    {
        if (anim is not null)
        {
            yield return anim.Out(null, false, 1);
        }

        onFinish?.Invoke();
        Destroy(SceneObject);
    }

    protected override void OnDisable() => BackButtonManager.DelItemBackAction(closeAction);

    private void ListTeam(int team)
    {
        var isPlayer = team == PlayerTeam;
        var root = rootObj.ElementAtOrDefault(team);
        SetText(listTitleText.ElementAtOrDefault(team), LocalizeManager.Get(isPlayer ? "BATTLE_PAUSE_MY_TEAM" : "BATTLE_PAUSE_ENEMY_TEAM"));
        var passive = PassiveSkillController.instance;
        // Target -1 asks for the effects on the whole team; positions 0 to 2 below ask for single
        // characters.
        var teamPairs = passive.GetBuffByTarget(isPlayer, -1);
        if (teamPairs.Length > 0)
        {
            SetText(teamTitleText.ElementAtOrDefault(team), LocalizeManager.Get("BATTLE_PAUSE_TEAM_TITLE"));
            CreateBuff(teamPairs, root);
        }

        SetActive(teamTitleObj.ElementAtOrDefault(team), teamPairs.Length > 0);
        // Gathers whether the side has any row at all, from the team or from a character, to
        // decide on the text for no effects.
        var any = teamPairs.Length > 0;
        var cards = CharacterDataStorage.instance(isPlayer)?.teamData?.sortedChara;
        for (var position = 0; position < 3; position++)
        {
            var pairs = passive.GetBuffByTarget(isPlayer, position);
            // A position without effects gets no heading either.
            if (pairs.Length == 0)
            {
                continue;
            }

            any = true;
            // The heading is created before its rows under the same root, so it precedes them. If
            // it cannot be made, the rows are still listed.
            if (charaTitle.ElementAtOrDefault(team) is { } template && Instantiate<BattlePauseTitleCharaUI>(template, root ?? Transform) is { } heading)
            {
                var card = cards?.ElementAtOrDefault(position);
                // A missing card gives icon 0. A player's card uses its own character, while an
                // enemy's goes through EnemyIconId, which falls back to a picture by sin.
                heading.Init(card is null ? 0 : isPlayer ? card.master_charaCard?.chara_id ?? 0 : EnemyIconId(card));
                heading.SceneObject.SetActive(true);
            }

            CreateBuff(pairs, root);
        }

        SetText(noBuffText.ElementAtOrDefault(team), LocalizeManager.Get("BATTLE_PAUSE_NO_BUFF"));
        // With one effect on one character and none on the team, the team title is hidden and so
        // is this text.
        SetActive(noBuffText.ElementAtOrDefault(team), !any);
    }

    private void OpenSkillInfo(bool isPlayer)
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (skillInfo is null || Instantiate<BattleSkillInfoModalUI>(skillInfo) is not { } dialog)
        {
            return;
        }

        // Both teams are handed over, the player's first, whichever button was pressed; isPlayer
        // tells the dialog which side was asked for.
        dialog.Init(isPlayer, CharacterDataStorage.instance(true)?.teamData, CharacterDataStorage.instance(false)?.teamData, null);
        AddComponent<AnimationIgnoreTimeScale>(dialog.SceneObject);
    }
}

using EngineUtil;
using MIRLAK.Common.Loading;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Opens and closes the dialog in which a battle is prepared. There is never more than one.</summary>
public sealed partial class BattlePrepareModalSetting : BehaviourSingleton<BattlePrepareModalSetting>
{
    [Bound] private Transform battlePrepareModalParent = null!;
    [Bound("Quest/Modal_Prepare")] private SceneObject modalTemplate = null!;

    private BattlePrepareModalUI? battlePrepareModalUI;
    private bool isClosing;

    private static BattlePrepareModalUI? Modal => IsExistInstance && Instance.battlePrepareModalUI is { } open && open != null ? open : null;

    public static bool IsExistBattlePrepareModal() => Modal != null;

    /// <summary>Closes the dialog by force, and tells whether there was one.</summary>
    public static bool CloseIfOpen()
    {
        CloseBattlePrepareModal(closeForce: true);
        return Modal != null;
    }

    public static IEnumerator CreateBattlePrepareModal(int partID, bool secondPage) => Instance._CreateBattlePrepareModal(partID, secondPage);

    /// <summary>Unless forced, the team page only turns back to the stage page.</summary>
    public static void CloseBattlePrepareModal(bool closeForce)
    {
        if (Modal is { } modal && !Instance.isClosing && (closeForce || modal.PrevMenu()))
        {
            EventSystemInstance.Enabled = false;
            Instance.StartRoutine(Instance.CloseModal(modal));
        }
    }

    public static Network.Response.Team.List? GetRecommendedTeamData_origin() => Modal?.RecommendedTeamData_origin;

    public static void UpdateDropItemHaveNum() => Modal?.UpdateDropItemHaveNum();

    /// <summary>Another app has come to lie over the quest app, or has left.</summary>
    public static void SetCovered(bool covered)
    {
        if (!covered)
        {
            UpdateDropItemHaveNum();
        }
    }

    internal static void OnBackKey()
    {
        CloseBattlePrepareModal(closeForce: false);
        BackButtonManager.DelItemBackAction(OnBackKey);
        if (Modal != null && !Instance.isClosing)
        {
            BackButtonManager.SetBackAction(OnBackKey);
        }
    }

    private static bool IsPrologueAt(TutorialStep step) => TutorialManager.IsTutorial(TutorialManager.prologueType, step);

    private IEnumerator _CreateBattlePrepareModal(int partID, bool secondPage)
    {
        EventSystemInstance.Enabled = false;
        if (Modal is { } open)
        {
            yield return open.Initialize(partID);
        }
        else if (Instantiate<BattlePrepareModalUI>(modalTemplate, battlePrepareModalParent) is { } modal)
        {
            battlePrepareModalUI = modal;
            QuestUI.Instance?.SetActiveLauncher(false);
            LoadingManager.SetSimpleLoading(true);
            yield return modal.Initialize(partID);
            LoadingManager.SetSimpleLoading(false);
            QuestSoundSystem.PlaySE(SeId.ShowPopup);
            yield return modal.PlayAnimation(BattlePrepareModalUI.AnimationType.BattlePrepareModal_01_In);
            if (IsPrologueAt(TutorialStep.Quest1_3) || IsPrologueAt(TutorialStep.Quest1_4))
            {
                StartRoutine(IsPrologueAt(TutorialStep.Quest1_3) ? Tutorial23_16(modal, secondPage) : Tutorial23_21(modal, secondPage));
            }
            else
            {
                BackButtonManager.SetBackAction(OnBackKey);
            }
        }

        if (secondPage)
        {
            yield return Modal?.GoNextPage();
        }

        EventSystemInstance.Enabled = true;
    }

    private IEnumerator CloseModal(BattlePrepareModalUI modal)
    {
        isClosing = true;
        yield return modal.PlayAnimation(BattlePrepareModalUI.AnimationType.BattlePrepareModal_01_Out);
        QuestUI.InitAllSetCyalumesInfo();
        Destroy(modal.SceneObject);
        (battlePrepareModalUI, isClosing) = (null, false);
        QuestUI.Instance?.SetActiveLauncher(IsPrologueAt(TutorialStep.End));
        QuestUI.Instance?.UpdateAdModalButtonUI();
        EventSystemInstance.Enabled = true;
    }
}

using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Says why something on the map is shut, and offers tips on what to do about it.</summary>
public sealed class NextOpenRequireModalSetting : BehaviourSingleton<NextOpenRequireModalSetting>
{
    [Bound] private SceneObject nextOpenRequireModalTemplate = null!;
    [Bound] private SceneObject nextOpenHelpModalTemplate = null!;

    private ModalCommon? modalCommon;
    private NextOpenTipsModalUI? nextOpenHelpModalUI;

    public static void CreateNextOpenRequireModal(string requireText, bool isActiveStarNeed = false, int nowHaveStarNum = 0, int starNeedNum = 0)
    {
        var dialog = Instance.modalCommon = Instantiate<ModalCommon>(Instance.nextOpenRequireModalTemplate)!;
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        dialog.Init1Button(
            isActiveStarNeed ? LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_PART_TITLE") : "", requireText,
            LocalizeManager.Get("QUEST_NEXT_OPEN_REQUIRE_MODAL_CONF_BUTTON"), null, true);
        dialog.SetBgButtonListener(null, true);
        dialog.GetComponentInChildren<NextOpenRequireModalUI>()?.Initialize(isActiveStarNeed, nowHaveStarNum, starNeedNum);
    }

    public static void CreateNextOpenTipsModal()
    {
        Instance.nextOpenHelpModalUI = Instantiate<NextOpenTipsModalUI>(Instance.nextOpenHelpModalTemplate)!;
        Instance.nextOpenHelpModalUI.Init(ResponseCache.QuestGetChapter?.tips.list);
    }

    public static void CloseRequireModal()
    {
        if (Instance.modalCommon != null)
        {
            Instance.modalCommon.OnClick(null)();
        }
    }

    public static void SetActiveModal(bool active) => SetActiveAllModal(active);

    /// <summary>Hidden while another app lies over the quest app, and shown again when it leaves.</summary>
    public static void SetActiveAllModal(bool active)
    {
        SetActive(Instance.modalCommon, active);
        SetActive(Instance.nextOpenHelpModalUI, active);
    }

    /// <summary>Closes the requirement, then the tips, and only then answers.</summary>
    public static IEnumerator CloseAllModal(Action? onFinish)
    {
        if (Instance.modalCommon is { } require && require != null)
        {
            require.IsAutoFinish = false;
            yield return require.Finish();
        }

        Instance.modalCommon = null;
        if (Instance.nextOpenHelpModalUI is { } tips && tips != null)
        {
            yield return tips.CloseModal();
        }

        Instance.nextOpenHelpModalUI = null;
        onFinish?.Invoke();
    }
}

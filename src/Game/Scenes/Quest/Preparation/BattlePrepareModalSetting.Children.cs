/*
 * Creates the views that open over the battle preparation, each from a bound template. The
 * creators are static and return null when the singleton does not exist, so callers must expect
 * that. Each view goes under its own root if one is bound, and otherwise under
 * battlePrepareModalParent; the result and the surprise share a root.
 */
using RhythmGame.UI;

namespace MIRLAK.SceneQuest.UI;

// The dialogs and views that the preparation opens over itself.
public sealed partial class BattlePrepareModalSetting
{
    [Bound("Quest/Modal_QuickClearItem")] private SceneObject quickItemModalTemplate = null!;
    [Bound("Quest/SkipResult")] private SceneObject resultUITemplate = null!;
    /// <summary>
    /// Optional, unlike the other templates: without it CreateSurpriseUI returns null.
    /// </summary>
    [Bound("Quest/SkipSurprise")] private SceneObject? surpriseUITemplate;
    [Bound] private Transform? rootOptionSettingModal;
    [Bound] private Transform? rootQuickItemModal;

    /// <summary>The team on the page that is shown.</summary>
    public static Data.TeamDataManager.TeamData? GetNowTeamData() => Modal != null ? BattlePrepareModalUI.GetNowTeamData() : null;

    /// <summary>
    /// Does nothing while no preparation is open.
    /// </summary>
    public static void UpdateQuickClearItemModal() => Modal?.UpdateQuickClearItemModalView();

    public static QuickClearItemModal? CreateQuickItemModal() =>
        IsExistInstance ? Instantiate<QuickClearItemModal>(Instance.quickItemModalTemplate, Instance.rootQuickItemModal ?? Instance.battlePrepareModalParent) : null;

    public static ResultUI? CreateResultUI() =>
        IsExistInstance ? Instantiate<ResultUI>(Instance.resultUITemplate, Instance.rootOptionSettingModal ?? Instance.battlePrepareModalParent) : null;

    public static SuggestionSurpriseUI? CreateSurpriseUI() =>
        IsExistInstance && Instance.surpriseUITemplate is { } template ? Instantiate<SuggestionSurpriseUI>(template, Instance.rootOptionSettingModal ?? Instance.battlePrepareModalParent) : null;
}

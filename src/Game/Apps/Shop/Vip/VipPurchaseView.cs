/*
 * Holds the bound parts of the patrons' page; VipPurchaseViewController writes their texts,
 * connects the buttons and decides which parts are seen. The view's own work is to hide the weekly
 * course when it is created. The parts are public because the controller sets them from outside,
 * and nullable, so code that uses one directly has to check it first.
 */
using UI;

namespace MIRLAK.Shop.Vip;

/// <summary>The patrons' page: what the subscription brings, its course, and the ways to its terms and to restoring it.</summary>
public sealed class VipPurchaseView : UIBase
{
    [Bound] public Label? textPlus;
    [Bound] public Label? textTitle;
    [Bound] public Label? textWeekCourseTitle;
    [Bound] public Label? textWeekCourse;
    [Bound] public Label? textWeekCourseAcquisition;
    [Bound] public Image? imageWeekCourseAcquisition;
    [Bound] public Label? textMonthCourseTitle;
    [Bound] public Label? textMonthCourse;
    [Bound] public Label? textMonthCourseAcquisition;
    [Bound] public Label? textMonthCourseAcquisitionPts;
    [Bound] public Label? textMonthCourseAcquisition1;
    [Bound] public Image? imageMonthCourseAcquisition;
    [Bound] public SceneObject? monthCourseBatchGetObj;
    [Bound] public Label? textMonthCourseBonus;
    [Bound] public Label? textMonthCourseBonusNum;
    [Bound] public Label? textCautionJapanese;
    /// <summary>
    /// From here a benefit is a pair, an object for the whole row and a label for its text. The
    /// controller hides a row through its object when the benefit's release date has not come.
    /// </summary>
    [Bound] public SceneObject? loginBonusGradeObj;
    [Bound] public Label? textLoginBonusGradeupContent;
    [Bound] public SceneObject? ApUpObj;
    [Bound] public Label? textApUpContent;
    [Bound] public SceneObject? ExpUpObj;
    [Bound] public Label? textExpUpContent;
    [Bound] public SceneObject? jobGradeUpObj;
    [Bound] public Label? textJobGradeUpContent;
    [Bound] public SceneObject? jobDropUpObj;
    [Bound] public Label? textJobDropUpContent;
    [Bound] public SceneObject? ShopGradeUpObj;
    [Bound] public Label? textShopGradeUpContent;
    [Bound] public SceneObject? goVedudEvorGradeUpObj;
    [Bound] public Label? textVedudEvorGradeUpContent;
    /// <summary>
    /// The gacha, mission and battle rows depend on the same release setting, so they appear or
    /// vanish together.
    /// </summary>
    [Bound] public SceneObject? GachaGradeUpObj;
    [Bound] public Label? textGachaGradeUpContent;
    [Bound] public SceneObject? MissionGradeUpObj;
    [Bound] public Label? textMissionGradeUpContent;
    [Bound] public SceneObject? BattleGradeUpObj;
    [Bound] public Label? textBattleGradeUpContent;
    [Bound] public SceneObject? DailyQuestSkipObj;
    [Bound] public Label? DailyQuestSkipContent;
    [Bound] public SceneObject? RhythmgameMelodyObj;
    [Bound] public Label? textRhythmgameMelodyContent;
    [Bound] public SceneObject? JobShopUpObj;
    [Bound] public Label? textJobShopUpObjContent;
    [Bound] public SceneObject? notesObj;
    [Bound] public SceneObject? androidOnObj;
    [Bound] public Label? textNotesShikaku;
    [Bound] public Label? textNotesTitle;
    [Bound] public Label? textNotesSentence;
    [Bound] public PushButton? buttonDetails;
    [Bound] public TextButton? buttonNotes;
    [Bound] public TextButton? buttonTermsOfService;
    [Bound] public TextButton? buttonPrivacyPolicy;
    [Bound] public TextButton? buttonRestore;
    /// <summary>
    /// The trial and the monthly course take turns: the controller shows one and hides the other
    /// according to the free trial's status.
    /// </summary>
    [Bound] public VipFreeTrialUI? trialCourseUI;
    [Bound] public VipCourseUI? weekCourseUI;
    [Bound] public VipCourseUI? monthCourseUI;
    /// <summary>
    /// The controller makes copies of these on demand: the benefits dialog for the details button,
    /// the plan dialog for ProcessTrialFree, and the running sign while a restore waits for its
    /// answer.
    /// </summary>
    [Bound] public SceneObject? templateModalVipImportants;
    [Bound] public SceneObject? templateModalVipModelChange;
    [Bound] public SceneObject? templateModalVipPlan;
    [Bound] public SceneObject? templateRunning;

    /// <summary>No weekly course is offered.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // The controller does not touch the weekly parts, so what is hidden here stays hidden
        // through its later updates.
        SetActive(textWeekCourseTitle, false);
        SetActive(textWeekCourse, false);
        SetActive(textWeekCourseAcquisition, false);
        SetActive(imageWeekCourseAcquisition, false);
        SetActive(weekCourseUI, false);
    }
}

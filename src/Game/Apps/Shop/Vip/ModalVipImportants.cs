/*
 * Builds a scrolling-style list of subscription benefits by cloning three hidden templates.
 * Benefits decides which rows are released and gives their texts and picture numbers, and
 * InitByBenefits turns each into a title, a picture and a sentence. Pictures load on their own and
 * replace a default when they arrive. After the rows are added, the layout group is switched off
 * and on so that it arranges them.
 */
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using UI;

namespace MIRLAK.Shop.Vip;

/// <summary>What the subscription brings, one title, picture and sentence a benefit.</summary>
public sealed class ModalVipImportants : Modal.ModalBase
{
    private const string PicturePath = "Vip/SpecialGift/";

    [Bound] private Canvas? canvas;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private PointerRelay? eventTrigger;
    [Bound] private TextButton? buttonClose;
    [Bound] private SceneObject? layoutGroup;
    [Bound] private VipImportantTitleUI? cloneTitleUI;
    [Bound] private SceneObject? cloneImage;
    [Bound] private Label? cloneTextSentence;

    protected override Canvas? DialogCanvas => canvas;

    protected override Action? BackAction => OnClick_Close;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneManager.RegisterCanvas(canvas, false);
        canvas.SetCanvasCamera();
    }

    protected override void OnDestroy()
    {
        SceneManager.UnRegisterCanvas(canvas);
        base.OnDestroy();
    }

    /// <summary>The benefits in the order of the list, each with its title, picture number and sentence; those not yet released are left out.</summary>
    public static List<(string Title, int Picture, string Sentence)> Benefits()
    {
        var ap = ServerSettingManager.GetValue(ServerSettingType.SubscriptionBonusAp);
        // Both bonuses are formatted into the title and the sentence of their rows, so the two
        // texts show the same figure.
        var exp = VipPurchaseViewController.ExpBonus;
        static string Text(string key) => LocalizeManager.Get(key);
        // The leading flag says whether the row is listed; rows without a release condition carry
        // true. The picture number is independent of the position: the first row uses picture 12.
        // To add a benefit, place it where it should appear.
        var rows = new List<(bool, string, int, string)>
        {
            (true, Text("SHOP_VIP_TOP_MELODY_CONTENT"), 12, Text("SHOP_VIP_MODAL_BENEFITS_MELODY_SENTENCE")),
            (VipPurchaseViewController.HasCome(ServerSettingType.VedudEvorRelease), Text("SHOP_VIP_TOP_VEDUDEVOR_GRADEUP_CONTENT"), 7,
                Text("SHOP_VIP_MODAL_BENEFITS_VEDUDEVOR_SENTENCE")),
            (true, Text("SHOP_VIP_TOP_SHOP_GRADEUP_CONTENT"), 6, Text("SHOP_VIP_MODAL_BENEFITS_SHOP_SENTENCE")),
            (true, Text("SHOP_VIP_TOP_LOGINBONUS_GRADEUP_CONTENT"), 1, Text("SHOP_VIP_MODAL_BENEFITS_LOGINBONUS_SENTENCE")),
            (VipPurchaseViewController.HasCome(ServerSettingType.Vip2Release), Text("SHOP_VIP_TOP_GACHA_GRADEUP_CONTENT"), 8,
                Text("SHOP_VIP_MODAL_BENEFITS_GACHA_SENTENCE")),
            (VipPurchaseViewController.HasCome(ServerSettingType.Vip2Release), Text("SHOP_VIP_TOP_MISSION_GRADEUP_CONTENT"), 9,
                Text("SHOP_VIP_MODAL_BENEFITS_MISSION_SENTENCE")),
            (VipPurchaseViewController.HasCome(ServerSettingType.WeekQuestSkipRelease), Text("SHOP_VIP_TOP_WEEKQUEST_GRADEUP_CONTENT"), 13,
                Text("SHOP_VIP_MODAL_BENEFITS_WEEKQUEST_SENTENCE")),
            (true, string.Format(Text("SHOP_VIP_TOP_AP_UP_CONTENT"), ap), 2, string.Format(Text("SHOP_VIP_MODAL_BENEFITS_AP_UP_SENTENCE"), ap)),
            (true, Text("SHOP_VIP_TOP_JOB_SHOP_UP_CONTENT"), 11, Text("SHOP_VIP_MODAL_BENEFITS_JOB_SHOP_UP_SENTENCE")),
            (true, Text("SHOP_VIP_TOP_JOB_GRADEUP_CONTENT"), 4, Text("SHOP_VIP_MODAL_BENEFITS_JOB_SENTENCE")),
            (true, Text("SHOP_VIP_TOP_JOB_DROP_UP_CONTENT"), 5, Text("SHOP_VIP_MODAL_BENEFITS_JOB_DROP_UP_SENTENCE")),
            (true, string.Format(Text("SHOP_VIP_TOP_EXP_UP_CONTENT"), exp), 3, string.Format(Text("SHOP_VIP_MODAL_BENEFITS_EXP_UP_SENTENCE"), exp)),
        };
        // Drops unreleased rows and then the flag itself; the order of the rest is kept.
        return [.. rows.Where(row => row.Item1).Select(row => (row.Item2, row.Item3, row.Item4))];
    }

    /// <summary>
    /// The number is padded to three digits, so 7 gives VIP_BenefitDetails_007_ followed by the
    /// language name.
    /// </summary>
    public static string PictureName(int number) => string.Format("VIP_BenefitDetails_{0:D3}_{1}", number, PictureLanguage.Name);

    /// <summary>
    /// Call this once per dialog: rows are appended and earlier ones are not removed, so a second
    /// call would list the benefits twice.
    /// </summary>
    public void InitByBenefits()
    {
        foreach (var (title, picture, sentence) in Benefits())
        {
            CreateTitleItem(title);
            CreateImageItem(PictureName(picture));
            CreateSentenceItem(sentence);
        }

        buttonClose?.Init(LocalizeManager.Get("SHOP_VIP_MODAL_BENEFITS_CLOSE_BUTTON"), OnClick_Close, true);
        SetEventTriggerOnClick(eventTrigger, () =>
        {
            // The handler is removed before closing, so another tap on the background during the
            // closing animation does not start Finish again.
            SetEventTriggerOnClick(eventTrigger, null);
            OnClick_Close();
        });
        // Started after the last row is added, so the layout pass covers them all.
        StartRoutine(Relayout());
    }

    /// <summary>
    /// The clone goes beside its template and is activated only once its text is set. A missing
    /// template just leaves titles out.
    /// </summary>
    public void CreateTitleItem(string text)
    {
        if (cloneTitleUI != null && Instantiate<VipImportantTitleUI>(cloneTitleUI.SceneObject, cloneTitleUI.Transform.Parent) is { } row)
        {
            row.Title = text;
            SetActive(row, true);
        }
    }

    public void CreateSentenceItem(string text)
    {
        if (cloneTextSentence != null && Instantiate<Label>(cloneTextSentence.SceneObject, cloneTextSentence.Transform.Parent) is { } row)
        {
            SetText(row, text);
            SetActive(row, true);
        }
    }

    /// <summary>
    /// The row shows its default picture at once. If loading yields no texture, that default stays;
    /// a row without a VipSpecialGiftUI gets no picture at all.
    /// </summary>
    public void CreateImageItem(string fileName)
    {
        if (cloneImage == null || Instantiate(cloneImage, cloneImage.Transform.Parent) is not { } row)
        {
            return;
        }

        SetActive(row, true);
        var gift = row.GetComponent<VipSpecialGiftUI>();
        SetActive(gift?.ImageDefault, true);
        GeneralImageManager.Load(PicturePath + fileName, texture =>
        {
            // The component is checked when the callback runs, since the row may have gone while
            // the picture was loading.
            if (texture != null && gift != null)
            {
                SetTexture(gift.Image, texture);
                SetActive(gift.Image, true);
                SetActive(gift.ImageDefault, false);
            }
        });
    }

    public void OnClick_Close() => SceneManager.StartRoutineByInstance(Finish(true, null));

    public override IEnumerator _Finish() => PlayOut(animInOut);

    /// <summary>
    /// The group stays off for two frames before it is enabled again, which makes it lay out the
    /// new rows afresh.
    /// </summary>
    private IEnumerator Relayout()
    {
        SetActive(layoutGroup, false);
        yield return null;
        yield return null;
        SetActive(layoutGroup, true);
    }
}

/*
 * Shows the bonus dialog over the birthday screen. BirthdayUI calls Init once while the dialog is
 * hidden, which copies the title, text and picture templates into the scroll content, and later
 * shows it and resets the scroll. Both buttons and the back action lead to OnCloseButton, whose
 * Close routine plays the closing animation, brings the screen groups back and lets the greeting
 * go on before it hides the dialog. Closing and picture loading run on the scene manager, so they
 * do not depend on this object being active.
 */
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneBirthday.EmoteChara;
using CharacterManager = MIRLAK.SceneBirthday.EmoteChara.CharacterManager;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBirthday.UI;

/// <summary>The birthday's bonuses: two sections, each a title, its paragraphs and a picture of this birthday in the player's language.</summary>
public sealed class BirthdayBonusModalUI : UIBase
{
    /// <summary>
    /// Takes the event code, the section number from 1, and the language: code "x" and section 2
    /// give "UserBirthdayEvent/BonusInfo_x_2_" followed by the language.
    /// </summary>
    private const string PicturePath = "UserBirthdayEvent/BonusInfo_{0}_{1}_{2}";

    /// <summary>
    /// The place in this list decides the picture's number: the first entry is section 1.
    /// Reordering entries pairs texts with other pictures, and a third entry would ask for a
    /// picture numbered 3.
    /// </summary>
    private static readonly (string Title, string[] Paragraphs)[] Sections =
    [
        ("BONUS_MODAL_BONUS_TITLE_TEXT_1_1", ["BONUS_MODAL_BONUS_INFO_TEXT_1_1"]),
        ("BONUS_MODAL_BONUS_TITLE_TEXT_2_1", ["BONUS_MODAL_BONUS_INFO_TEXT_2_1", "BONUS_MODAL_BONUS_INFO_TEXT_2_2"]),
    ];

    [Bound] private PushButton? closeButton;
    [Bound] private Label? closeButtonText;
    [Bound] private PushButton? blackBase;
    [Bound] private AnimationInOut? anim;
    [Bound] private BonusTitleUI? bonusTitleUI_Origin;
    [Bound] private Label? bonusText_Origin;
    [Bound] private RawImage? bonusImage_Origin;
    [Bound] private Transform? content;
    [Bound] private ScrollView? scrollRect;

    /// <summary>The picture of a section; an event without a code leaves its part empty.</summary>
    public static string PictureOf(string eventCode, int section, LanguageId language) => string.Format(PicturePath, eventCode, section, language);

    /// <summary>
    /// To be called once: each call adds another full set of copies to the content.
    /// </summary>
    public void Init()
    {
        SetButtonListener(closeButton, OnCloseButton);
        SetButtonListener(blackBase, OnCloseButton);
        SetText(closeButtonText, LocalizeManager.Get("BONUS_MODAL_CLOSE_BUTTON"));
        CreateBonusText();
    }

    /// <summary>
    /// Position 1 is the top of the content, so each opening starts at the first section.
    /// </summary>
    public void ResetScroll() => scrollRect?.VerticalNormalizedPosition = 1;

    public void OnCloseButton()
    {
        SePlayer.PlaySE(SeId.Select);
        // Close ends by deactivating this object, so its routine is run by the scene manager and
        // not by the dialog.
        StartRoutineAcrossHide(Close());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The back button closes the dialog only while it is enabled; OnDisable removes the same
        // method again.
        BackButtonManager.SetBackAction(OnCloseButton);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(OnCloseButton);
        base.OnDisable();
    }

    private static void StartRoutineAcrossHide(IEnumerator routine) => EngineUtil.Scene.SceneManager.StartRoutineByInstance(routine);

    private IEnumerator Close()
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        if (anim != null)
        {
            yield return anim.Out();
        }

        // The screen and the greeting come back before the dialog is hidden, and none of these
        // steps needs the dialog itself.
        SceneBirthday.Option.SetActiveAndInteractableCanvasGroup(true);
        if (PhoneUIManager.Instance != null)
        {
            PhoneUIManager.Instance.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        CharacterManager.StartPlayCharaActionAndWords();
        // The dialog may have been destroyed during the closing animation; the steps above have
        // then still been done.
        if (this != null)
        {
            SetActive(SceneObject, false);
        }
    }

    private void CreateBonusText()
    {
        if (content == null)
        {
            return;
        }

        var language = SaveData.Instance.userData.LanguageId;
        // Counts from 1 because the number goes into the picture's name; the list is read at
        // section - 1.
        for (var section = 1; section <= Sections.Length; section++)
        {
            var (title, paragraphs) = Sections[section - 1];
            // A missing template drops only its own piece, and the rest of the section is still
            // built.
            if (bonusTitleUI_Origin != null && Instantiate<BonusTitleUI>(bonusTitleUI_Origin.SceneObject, content) is { } heading)
            {
                SetText(heading.TitleText, LocalizeManager.Get(title));
                SetActive(heading, true);
            }

            foreach (var key in paragraphs)
            {
                if (bonusText_Origin != null && Instantiate<Label>(bonusText_Origin.SceneObject, content) is { } paragraph)
                {
                    SetText(paragraph, LocalizeManager.Get(key));
                    SetActive(paragraph, true);
                }
            }

            if (bonusImage_Origin != null && Instantiate<RawImage>(bonusImage_Origin.SceneObject, content) is { } picture)
            {
                // The picture is active before its texture arrives, so it takes its place in the
                // content from the start.
                SetActive(picture, true);
                var path = PictureOf(UserBirthdayEventDataManager.EventCode, section, language);
                // Init runs while the dialog is inactive, hence the load is not started on the
                // dialog itself.
                StartRoutineAcrossHide(LoadPicture(path, picture));
            }
        }
    }

    private static IEnumerator LoadPicture(string path, RawImage picture)
    {
        GeneralImageManager.Load(path, texture =>
        {
            // The load may finish after the picture is gone, or bring no texture; either way
            // nothing is set.
            if (picture != null && texture != null)
            {
                SetTexture(picture, texture);
            }
        }, GeneralImageManager.LoadType.LoadOrDownload, "", bHighPriority: true);
        // The texture comes through the callback, so this routine ends at once and its end does
        // not mean the picture is loaded.
        yield break;
    }
}

/*
 * Fills one reusable dialog with a character's master row and two pictures. Set shows the dialog,
 * writes the texts and starts both picture loads, whose callbacks go through Arrive; UpdateIllust
 * then redraws from isViewBody and whatever has arrived. shownCharacter ties the loads to the
 * character on show and is -1 when closed, so late pictures can be told apart. Closing runs the
 * out animation first, and only then clears the pictures and hides the dialog.
 */
using MIRLAK.Util.Sound;
using MIRLAK.Localize;
using EngineUtil;
using System.Globalization;
using EngineUtil.Animation;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu.Modal;

/// <summary>The character's page of the student notebook, with a close-up and a full-length picture to switch between.</summary>
public sealed class ProfileModal : UIBase
{
    private const string PathFormatProfileResource = "Vidivozu/Profile/";
    /// <summary>
    /// The number is padded to three digits: character 7 gives profile_ch007_1 here and
    /// profile_ch007_2 for the full-length picture.
    /// </summary>
    private const string PathFormatProfileCharaIconScaleUp = "profile_ch{0:000}_1";
    private const string PathFormatProfileCharaIconBody = "profile_ch{0:000}_2";
    private const string PathProfileScaleUpIcon = "Mark_Loupe_Plus";
    private const string PathProfileBodyIcon = "Mark_Loupe_Minus";

    [Bound] private AnimationInOut? animInOut;
    [Bound] private PushButton? closeButton;
    [Bound] private Label? textStudentNoteBookTitle;
    [Bound] private Label? textStudentNumberTitle;
    [Bound] private Label? textCVTitle;
    [Bound] private Label? textCharaNameTitle;
    [Bound] private Label? textCatchPhraseTitle;
    [Bound] private Label? textProfileTitle;
    [Bound] private Label? textBirthDayTitle;
    [Bound] private Label? textRaceTitle;
    [Bound] private Label? textLikeTitle;
    [Bound] private Label? textHateTitle;
    [Bound] private Label? studentNumberText;
    [Bound] private Label? cvText;
    [Bound] private Label? charaNameText;
    [Bound] private Label? catchPhraseText;
    [Bound] private Label? introductionText;
    [Bound] private Label? birthDayText;
    [Bound] private Label? raceText;
    [Bound] private Label? lakeText;
    [Bound] private Label? hateText;
    [Bound] private RawImage? charaIllust;
    [Bound] private PushButton? illustViewButton;
    [Bound] private Image? iconViewIllust;

    private Texture? viewScaleUpIllust;
    private Texture? viewBodyIllust;
    private Sprite? spriteViewIllustScaleUp;
    private Sprite? spriteViewIllustBody;
    private bool isViewBody;
    private int shownCharacter = -1;

    public static ProfileModal? Instance { get; private set; }

    /// <summary>The text of a birthday: the month names the line, the day fills it.</summary>
    public static string BirthdayText(int month, int day) => string.Format(LocalizeManager.Get($"BIRTHDAY_{month}"), day);

    public void Set(MasterCharacter.List? charaParams)
    {
        // A missing row leaves the dialog as it is, open or closed.
        if (charaParams is null)
        {
            return;
        }

        // Showing the dialog also brings on OnEnable, which hands closeAction to the back button.
        SetActive(this, true);
        SetActive(animInOut, true);
        animInOut?.In();
        isViewBody = false;
        (viewScaleUpIllust, viewBodyIllust, shownCharacter) = (null, null, charaParams.character_id);
        // Both pictures were just cleared, so this hides the last character's picture until a new
        // one arrives.
        UpdateIllust();
        SetText(charaNameText, charaParams.title);
        SetText(studentNumberText, charaParams.student_no.ToString(CultureInfo.InvariantCulture));
        SetText(cvText, charaParams.cv);
        SetText(catchPhraseText, charaParams.catch_phrase);
        SetText(raceText, charaParams.race);
        SetText(birthDayText, BirthdayText(charaParams.birth_month, charaParams.birth_day));
        SetText(lakeText, charaParams.lake);
        SetText(hateText, charaParams.hate);
        SetText(introductionText, charaParams.introduction);
        var id = charaParams.character_id;
        // shownCharacter is set before the loads start, so a picture that comes at once is not
        // refused. Each callback carries the id it was asked for.
        GeneralImageManager.Load(PathFormatProfileResource + string.Format(PathFormatProfileCharaIconScaleUp, id), texture => Arrive(id, texture, body: false));
        GeneralImageManager.Load(PathFormatProfileResource + string.Format(PathFormatProfileCharaIconBody, id), texture => Arrive(id, texture, body: true));
    }

    public void Close() => StartRoutine(CloseRoutine());

    /// <summary>
    /// Shared by the close button and the back button; Close alone leaves out the sound.
    /// </summary>
    public void closeAction()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = Instance != null ? Instance : this;
        SetButtonListener(closeButton, closeAction);
        SetButtonListener(illustViewButton, OnPressChangeIllustButton);
        // Pairs each title label with its text key; the titles do not depend on the character, so
        // they are set once here and not in Set.
        foreach (var (caption, key) in new[]
        {
            (textStudentNoteBookTitle, "VIDIVOZU_MODAL_PROFILE_TITLE"),
            (textStudentNumberTitle, "VIDIVOZU_MODAL_PROFILE_STUDENT_NUMBER_TITLE"),
            (textCharaNameTitle, "VIDIVOZU_MODAL_PROFILE_STUDENT_NAME_TITLE"),
            (textCVTitle, "VIDIVOZU_MODAL_PROFILE_CV_TITLE"),
            (textCatchPhraseTitle, "VIDIVOZU_MODAL_RPOFILE_CATCH_PHRASE_TITLE"),
            (textBirthDayTitle, "VIDIVOZU_MODAL_PROFILE_BIRTHDAY_TITLE"),
            (textRaceTitle, "VIDIVOZU_MODAL_PROFILE_RACE_TITLE"),
            (textLikeTitle, "VIDIVOZU_MODAL_PROFILE_LIKE_TITLE"),
            (textHateTitle, "VIDIVOZU_MODAL_PROFILE_HATE_TITLE"),
            (textProfileTitle, "VIDIVOZU_MODAL_PROFILE_PROFILE_TEXT_TITLE"),
        })
        {
            SetText(caption, LocalizeManager.Get(key));
        }
    }

    protected override void OnStart()
    {
        // A load that brings no texture keeps the sprite held so far.
        GeneralImageManager.Load(PathFormatProfileResource + PathProfileScaleUpIcon, texture => spriteViewIllustScaleUp = SpriteOf(texture) ?? spriteViewIllustScaleUp, tag: null);
        GeneralImageManager.Load(PathFormatProfileResource + PathProfileBodyIcon, texture => spriteViewIllustBody = SpriteOf(texture) ?? spriteViewIllustBody, tag: null);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(closeAction);

    /// <summary>
    /// Undoes OnEnable, so a hidden dialog does not keep the back button.
    /// </summary>
    protected override void OnDisable() => BackButtonManager.DelBackAction(closeAction);

    protected override void OnDestroy()
    {
        // Only the instance that holds the place gives it up; destroying a second dialog leaves
        // the first registered.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }

    private Sprite? SpriteOf(Texture? texture)
    {
        if (texture == null)
        {
            return null;
        }

        var sprite = new Sprite(texture, pivot: new Vector2(0.5f));
        UpdateIllust();
        return sprite;
    }

    // A picture of a character closed meanwhile is dropped.
    private void Arrive(int characterId, Texture? texture, bool body)
    {
        // Say character 3 was asked for and 5 is now on show: 3 differs from 5 and the picture is
        // dropped. After closing, the id is compared with -1.
        if (this == null || characterId != shownCharacter || texture == null)
        {
            return;
        }

        if (body)
        {
            viewBodyIllust = texture;
        }
        else
        {
            viewScaleUpIllust = texture;
        }

        UpdateIllust();
    }

    private void OnPressChangeIllustButton()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        isViewBody = !isViewBody;
        UpdateIllust();
    }

    /// <summary>
    /// Works from the fields alone, so it can be called before anything has loaded: a picture that
    /// has not arrived is hidden, and the other view's texture is not shown in its place.
    /// </summary>
    private void UpdateIllust()
    {
        var picture = isViewBody ? viewBodyIllust : viewScaleUpIllust;
        if (charaIllust != null && picture != null)
        {
            charaIllust.Texture = picture;
        }

        SetActive(charaIllust, picture != null);
        // The mark follows the view on show, not the one that a press would give.
        var icon = isViewBody ? spriteViewIllustBody : spriteViewIllustScaleUp;
        if (iconViewIllust != null && icon != null)
        {
            iconViewIllust.Sprite = icon;
        }

        SetActive(iconViewIllust, icon != null);
    }

    private IEnumerator CloseRoutine()
    {
        if (animInOut != null)
        {
            yield return animInOut.Out();
        }

        (viewScaleUpIllust, viewBodyIllust, shownCharacter) = (null, null, -1);
        // Hiding comes last, since the out animation has to be seen; it also takes closeAction off
        // the back button through OnDisable.
        SetActive(this, false);
    }
}

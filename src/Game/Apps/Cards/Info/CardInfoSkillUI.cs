/*
 * Fills one skill row of a card: an active skill, a single passive one, or a pair of passives.
 * Each Init sets the names, level, description, icon and colour, and ends by letting FitInfo
 * enlarge the row for long descriptions. The form for two passives runs the single form for the
 * first and then adds the second's texts and icon. The level-up button belongs to passive skills
 * only and passes its press to the caller's action.
 */
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>A card's skill, or its two passive skills, with the button that raises them.</summary>
public class CardInfoSkillUI : UIBase
{
    private const int SuperRare = 4;

    private static readonly Color activeColor = new(1, 109 / 255f, 162 / 255f, 1);
    private static readonly Color charaColor = new(1, 164 / 255f, 110 / 255f, 1);
    private static readonly Color passiveColor = new(121 / 255f, 219 / 255f, 174 / 255f, 1);

    [Bound] private Label? skillNameText;
    [Bound] private Label? skillLevelText;
    [Bound] private Label? skillInfoText;
    [Bound] private Label? skillTitleText;
    [Bound] private Label? skillLevelMaxText;
    [Bound] private Label? skillLevelHeaderText;
    [Bound] private RawImage? skillIcon;
    [Bound] private Image? base1;
    [Bound] private Image? base2;
    [Bound] private PushButton? skillBtn;
    [Bound] private Label? skillBtnText;
    [Bound] private SceneObject? skillBtnDisable;
    [Bound] private SceneObject? skillBtnDisableFilter;
    [Bound] private Label? skillNameText2;
    [Bound] private Label? skillInfoText2;
    [Bound] private RawImage? skillIcon2;
    [Bound] private RectTransform? rect;

    private int skillMaxLevel = 10;

    public PushButton? getSkillBtn => skillBtn;

    public RectTransform? getRect => rect;

    public void Init(MasterActiveSkill.List active, int categoryNo, int skillNo, string skillTxt, string skillName, int rarity, int maxSkillLevel)
    {
        SetText(skillNameText, skillName);
        // Must be set before SetLevel, which writes it as the number after the slash.
        skillMaxLevel = maxSkillLevel;
        SetLevel(active.level);
        // The stored value is in hundredths: 1250 is shown as 12.5, in the form the text entry
        // gives it.
        SetText(skillInfoText, DialogText.Format("CONTACTS_SKILL_VALUE", active.skill_value / 100f) + skillTxt);
        // Without a texture of this name the icon keeps the picture it had.
        if (Resources.Load<Texture>($"Battle/icon_skill_{categoryNo:D2}_{skillNo:D3}") is { } texture)
        {
            SetTexture(skillIcon, texture);
        }

        SetText(skillTitleText, LocalizeManager.Get("CONTACTS_ACTIVE_SKILL"));
        Colour(activeColor);
        SetActive(skillBtn, false);
        FitInfo(skillInfoText);
    }

    public void Init(MasterPassiveSkill.List passive, bool isMemory, string skillName, int rarity, int maxSkillLevel, Action? openSkillLvUp)
    {
        SetText(skillNameText, skillName);
        skillMaxLevel = maxSkillLevel;
        SetLevel(passive.level);
        SetText(skillInfoText, InfoOf(passive));
        SetActive(skillLevelText, true);
        SetActive(skillLevelMaxText, true);
        SetActive(skillLevelHeaderText, true);
        SetText(skillLevelHeaderText, LocalizeManager.Get("CONTACTS_SKILL_LEVEL_HEADER"));
        ShowIcon(skillIcon, passive);
        SetText(skillTitleText, LocalizeManager.Get(isMemory ? "CONTACTS_PASSIVE_SKILL" : "CONTACTS_CHARA_SKILL"));
        Colour(isMemory ? passiveColor : charaColor);
        FitInfo(skillInfoText);

        // Level 10 of 10 counts as full: the button stays visible but gets the other label, the
        // disabled look and no presses.
        var isMax = passive.level >= skillMaxLevel;
        SetText(skillBtnText, LocalizeManager.Get(isMax ? "CONTACTS_SKILL_LEVEL_UP_BUTTON_MAX" : "CONTACTS_SKILL_LEVEL_UP_BUTTON"));
        // Below this rarity the button is hidden, and neither its state nor its listener is
        // touched.
        SetActive(skillBtn, rarity >= SuperRare);
        if (rarity >= SuperRare && skillBtn != null)
        {
            SetActive(skillBtnDisable, isMax);
            SetActive(skillBtnDisableFilter, isMax);
            skillBtn.Interactable = !isMax;
            SetButtonListener(skillBtn, () =>
            {
                SePlayer.PlaySE(SeId.ShowPopup);
                openSkillLvUp?.Invoke();
            });
        }
    }

    public void Init(
        MasterPassiveSkill.List[] passive, bool isMemory, string skillName, string skillName2, int rarity, int maxSkillLevel, Action? openSkillLvUp)
    {
        // The level, title and button follow the first skill alone. The array must hold at least
        // two entries, as the second is read without a check.
        Init(passive[0], isMemory, skillName, rarity, maxSkillLevel, openSkillLvUp);
        SetText(skillNameText2, skillName2);
        SetText(skillInfoText2, InfoOf(passive[1]));
        ShowIcon(skillIcon2, passive[1]);
        FitInfo(skillInfoText2);
    }

    /// <summary>
    /// A description longer than the lines its box holds, such as a stage skill of three lines, makes the box and the whole row taller
    /// by what it lacks, and moves what stands below it down as far, so that all of it shows inside the row.
    /// </summary>
    private void FitInfo(Label? info)
    {
        // The description must be a direct child of the row, because Top and Bottom compare
        // positions in the row's own space.
        if (info == null || rect == null || info.RectTransform is not { } box || box.Parent != rect)
        {
            return;
        }

        // A text 64 high in a box of 40 lacks 24, and all the moves below use that amount. Half a
        // unit or less is ignored. The row only grows here, so a shorter text set later doesn't
        // shrink it again.
        var lack = info.PreferredHeight - box.Rect.Height;
        if (lack <= 0.5f)
        {
            return;
        }

        // Taken before anything is resized, so that siblings are compared with the edge as it was
        // laid out.
        var below = Bottom(box);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            // Only siblings with a fixed vertical anchor are moved; one stretched between two
            // anchors takes its height from the row and follows when it grows. The half unit lets
            // in a sibling that touches the box's lower edge.
            if (rect.GetChild(i) is RectTransform other && other != box && other.AnchorMin.Y == other.AnchorMax.Y && Top(other) >= below - 0.5f)
            {
                other.AnchoredPosition -= new Vector2(0, lack);
            }
        }

        // Box and row grow by the same amount, after the siblings have been measured, since a new
        // row height would alter the edges that Top works from.
        box.SizeDelta += new Vector2(0, lack);
        rect.SizeDelta += new Vector2(0, lack);

        // Edges below the row's top, in the row's own units.
        float Top(RectTransform child) => rect.Rect.YMax - (child.LocalPosition.Y + child.Rect.YMax);
        float Bottom(RectTransform child) => rect.Rect.YMax - (child.LocalPosition.Y + child.Rect.YMin);
    }

    private static string InfoOf(MasterPassiveSkill.List skill) => skill.GetSkillInfo(useLongInfo: true);

    private static void ShowIcon(RawImage? image, MasterPassiveSkill.List skill)
    {
        // As with the active skill, a missing texture leaves the former icon in place.
        if (new RhythmGame.Common.AssetLoader().LoadSkillIconTexture(skill) is { } texture)
        {
            SetTexture(image, texture);
        }
    }

    private void SetLevel(int level)
    {
        SetText(skillLevelText, $"{level:#,0}");
        SetText(skillLevelMaxText, $"/{skillMaxLevel:#,0}");
    }

    private void Colour(Color colour)
    {
        if (base1 != null && base2 != null)
        {
            (base1.Color, base2.Color) = (colour, colour);
        }
    }
}

/*
 * Shows a character's portrait, name and old and new bond level while one level-up clip plays.
 * Initialize starts the portrait load, fills the texts and ends when the clip does; the toast that
 * made the panel then destroys it. Active hides or shows the pieces without touching the clip, so
 * a screen capture doesn't cut the animation short.
 */
using System.Globalization;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Relation;

/// <summary>The panel that follows the bond toast when a level was gained.</summary>
public sealed class RelationLevelUpUI : UIBase
{
    [Bound] private SceneObject? iconBackGround;
    [Bound] private SceneObject? iconCharaDefault;
    [Bound] private RawImage? iconChara_M;
    [Bound] private Label? charaNameText;
    [Bound] private SceneObject? rootLevelText;
    [Bound] private Label? prevLevelText;
    [Bound] private Label? nextLevelText;
    [Bound] private Label? levelUpText;
    [Bound] private SceneObject? particle;
    [Bound] private ClipPlayer? anim;

    /// <summary>
    /// Set when the portrait has arrived, so that Active doesn't bring the placeholder back over
    /// it.
    /// </summary>
    private bool isLoadedCharaIcon;

    public bool Active
    {
        set
        {
            Array.ForEach([iconBackGround, particle, rootLevelText], part => SetActive(part, value));
            Array.ForEach<Component?>([iconChara_M, charaNameText, levelUpText], part => SetActive(part, value));
            SetActive(iconCharaDefault, value && !isLoadedCharaIcon);
        }
    }

    /// <summary>
    /// Without master data it ends at once and no clip plays. The portrait isn't waited for: the
    /// callback swaps out the placeholder whenever it arrives.
    /// </summary>
    public IEnumerator Initialize(CharacterManager.CharaData charaData, int prevLevel, int nextLevel)
    {
        if (charaData.MasterCharacter is not { } master)
        {
            yield break;
        }

        CharaIconLoader.LoadRelationLevelIcon(iconChara_M, charaData.CharaId, () =>
        {
            SetActive(iconCharaDefault, false);
            isLoadedCharaIcon = true;
        });
        UpdateText(master.title, prevLevel, nextLevel);
        yield return In();
    }

    public void UpdateText(string charaName, int prevLevel, int nextLevel)
    {
        SetText(charaNameText, charaName);
        SetText(prevLevelText, LevelText(prevLevel));
        SetText(levelUpText, LocalizeManager.Get("SKINSHIP_LEVELUP_RELATION"));
        UpdateLevel(nextLevel);
    }

    public void UpdateLevel(int level) => SetText(nextLevelText, LevelText(level));

    public IEnumerator In()
    {
        SetEnable(anim, true);
        anim?.Play("Bonds_Toast_LVUP");
        yield return new WaitWhile(() => anim != null && anim.IsPlaying);
    }

    /// <summary>
    /// Groups thousands the same way in every culture: 1234 gives "Lv.1,234" and 0 gives "Lv.0".
    /// </summary>
    private static string LevelText(int level) => string.Format(CultureInfo.InvariantCulture, "Lv.{0:#,0}", level);
}

/*
 * Shows one member's icon and its gauge version, with a slider as the shade and clips for skills
 * and changes of character. SetCharacter stores the member and loads both icons by ID, while
 * SetTextures puts given textures straight into the images. Initialize empties the slot, so a face
 * shows only after a later SetCharacter.
 */
using EngineUtil;
using static RhythmGame.Character.PlayerCharacter;

namespace RhythmGame.UI;

/// <summary>A member's face, under a shade that lifts as their skill comes due.</summary>
public sealed class SkillGaugeUI : Behaviour
{
    private const string CharaIconPath = "LittleCharaIcon/";
    private const string CharaIconFormat = "icon_chara_little_ch{0:D3}";
    private const string CharaGaugeIconFormat = "icon_chara_little_ch{0:D3}_gauge";

    [Bound] private ClipPlayer animationMain = null!;
    [Bound] private ClipPlayer animationActiveSkill = null!;
    [Bound] private ClipPlayer animationChangeCharacter = null!;
    [Bound] private RawImage imageCharaIcon = null!;
    [Bound] private RawImage imageGaugeCharaIcon = null!;
    [Bound] private Slider sliderSkillGauge = null!;
    [Bound] private SceneObject rootRunningMark = null!;
    [Bound] private SceneObject imageVipMark = null!;

    public CharacterData? CharaData { get; private set; }

    /// <summary>
    /// An empty slot has ID 0.
    /// </summary>
    public int CharaID => CharaData?.GetCharaID(false) ?? 0;

    public void Initialize()
    {
        SetSkillGaugeValue(0);
        SetSkillActiveEffect(false);
        SetCharacter(null);
    }

    public void SetCharacter(CharacterData? data)
    {
        // Stored first, because CharaID reads it when the icon names are built below.
        CharaData = data;
        imageCharaIcon.SceneObject.SetActive(data is not null);
        imageGaugeCharaIcon.SceneObject.SetActive(data is not null);
        SetEnableVipMark(data?.isVip == true);
        if (data is not null)
        {
            // The number is padded to three digits: ID 7 loads icon_chara_little_ch007.
            GeneralImageManager.Load(CharaIconPath + string.Format(CharaIconFormat, CharaID), imageCharaIcon);
            GeneralImageManager.Load(CharaIconPath + string.Format(CharaGaugeIconFormat, CharaID), imageGaugeCharaIcon);
        }
    }

    /// <summary>
    /// Leaves CharaData and the visibility of the images alone, so an emptied slot stays hidden.
    /// </summary>
    public void SetTextures(Texture? charaIcon, Texture? gaugeIcon) => (imageCharaIcon.Texture, imageGaugeCharaIcon.Texture) = (charaIcon, gaugeIcon);

    /// <summary>
    /// The slider measures the shade and so runs against the charge: 0.25 leaves 0.75 of it, and 1
    /// or more leaves none.
    /// </summary>
    public void SetSkillGaugeValue(float value) => sliderSkillGauge.Value = 1 - Math.Clamp(value, 0, 1);

    public void SetSkillActiveEffect(bool active) => animationActiveSkill.ShowAndPlay(active);

    public void SetEnableVipMark(bool enable) => imageVipMark.SetActive(enable);

    public void SetEnableRunningMark(bool enable) => rootRunningMark.SetActive(enable);

    public void PlaySkillActivateAnimation(bool active) => animationMain.Play(active ? "CharaSkill_On" : "CharaSkill_Off");

    public void PlayChangeCharacterAnimation() => animationChangeCharacter.Restart();
}

/*
 * Takes the skill's name and icon in two separate calls, which EffectUIManager makes on each new
 * plate before fading it in.
 */
namespace RhythmGame.UI;

/// <summary>The name plate of a skill that fires.</summary>
public sealed class SkillCutInTextUI() : CutInView("CharaSkill_Cutin_Text")
{
    [Bound] private Label textSkillName = null!;
    [Bound] private RawImage imageSkillIcon = null!;

    public void Initialize(SkillParameter skill) => textSkillName.Text = skill.SkillName;

    public void SetSkillIconTexture(Texture? texture) => imageSkillIcon.Texture = texture;
}

namespace RhythmGame.UI;

/// <summary>The picture of a member whose skill fires.</summary>
public sealed class SkillCutInUI() : CutInView("CharaSkill_Cutin")
{
    [Bound] private RawImage imageCutIn = null!;

    public void SetCutInTexture(Texture? texture) => imageCutIn.Texture = texture;
}

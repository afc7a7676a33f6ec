using MIRLAK.Common;
using RhythmGame.Common;

namespace RhythmGame.UI;

/// <summary>The small banner of a memory card's skill.</summary>
public sealed class MemorySkillUI() : CutInView("Memory")
{
    private readonly AssetLoader loader = new();

    [Bound] private RawImage imageMemoryCardIcon = null!;
    [Bound] private RawImage imageSkillIcon = null!;

    /// <summary>Without loadTex the pictures were set before; with it the banner fetches its own.</summary>
    public void Initialize(SkillParameter skill, bool loadTex)
    {
        if (!loadTex)
        {
            return;
        }

        CardLoader.LoadCardSTexture(skill.CardCode, skill.CardImageNo, imageMemoryCardIcon);
        if (skill.MasterSkill is { } record)
        {
            imageSkillIcon.Texture = loader.LoadSkillIconTexture(record);
        }
    }

    public void SetCardIconTexture(Texture? texture) => imageMemoryCardIcon.Texture = texture;

    public void SetSkillIconTexture(Texture? texture) => imageSkillIcon.Texture = texture;

    public void Down() => animationMain.Play("Memory_Down");
}

using MIRLAK.Common;

namespace RhythmGame.UI;

/// <summary>The small banner of a memory card's skill.</summary>
public sealed class MemorySkillUI() : CutInView("Memory")
{
    [Bound] private RawImage imageMemoryCardIcon = null!;
    [Bound] private RawImage imageSkillIcon = null!;

    public void Initialize(SkillParameter skill, Texture? card, Texture? icon)
    {
        (imageMemoryCardIcon.Texture, imageSkillIcon.Texture) = (card, icon);
        if (card == null)
        {
            CardLoader.LoadCardSTexture(skill.CardCode, skill.CardImageNo, imageMemoryCardIcon);
        }
    }

    public void Down() => animationMain.Play("Memory_Down");
}

using MIRLAK.Network.Response;

namespace MIRLAK.Common;

/// <summary>One skill of the skill list.</summary>
public sealed class BattleSkillInfoUI : UIBase
{
    [Bound] private Label skillNameText = null!;
    [Bound] private Label skillInfoText = null!;
    [Bound] private RawImage skillIcon = null!;

    public void Init(string? title, MasterPassiveSkill.List? skill)
    {
        SetText(skillNameText, title);
        SetText(skillInfoText, skill?.GetSkillInfo(true));
        SetTexture(skillIcon, new RhythmGame.Common.AssetLoader().LoadSkillIconTexture(skill));
    }
}

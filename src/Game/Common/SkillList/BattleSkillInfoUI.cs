using MIRLAK.Network;
using MIRLAK.Network.Response;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.Common;

/// <summary>One skill of the skill list: its icon, its name and what it does at the card's level.</summary>
public sealed class BattleSkillInfoUI : UIBase
{
    [Bound] private Label? skillNameText;
    [Bound] private Label? skillInfoText;
    [Bound] private RawImage? skillIcon;

    /// <summary>A skill beyond the card's own list stands at level 1.</summary>
    public void Init(CharaCardData charaCard, int index) => Show(
        charaCard.master_charaCard?.passive_skill?.ElementAtOrDefault(index) is { } entry ? (entry.id, entry.title) : null,
        charaCard.charaCard.passive_skill?.ElementAtOrDefault(index)?.lv ?? 1);

    public void Init(MemoryCardData memoryCard, int index) => Show(
        memoryCard.master_memoryCard?.passive_skill?.ElementAtOrDefault(index) is { } entry ? (entry.id, entry.title) : null,
        memoryCard.memoryCard.passive_skill?.ElementAtOrDefault(index)?.lv ?? 1);

    public void SetSkillInfo(MasterPassiveSkill.List? skill) => SetText(skillInfoText, skill?.GetSkillInfo(true) ?? "");

    public void SetSkillIcon(MasterPassiveSkill.List? skill) => SetTexture(skillIcon, new RhythmGame.Common.AssetLoader().LoadSkillIconTexture(skill));

    private void Show((int Id, string? Title)? entry, int level)
    {
        var skill = entry is { } known ? ResponseCache.MetaGetData?.GetPassiveSkill(known.Id, level) : null;
        SetText(skillNameText, entry?.Title ?? "");
        SetSkillInfo(skill);
        SetSkillIcon(skill);
    }
}

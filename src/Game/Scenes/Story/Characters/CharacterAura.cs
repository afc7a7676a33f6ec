/*
 * Keeps at most one glow per display position, in a dictionary keyed by that position, so a glow
 * is reached by its place and not by its character.
 */
namespace MIRLAK.Adv;

/// <summary>The glows behind the characters. One belongs to a place, and stays when its character leaves.</summary>
public sealed class CharacterAura(PlaySetting setting)
{
    private readonly Transform? transRoot = setting.bgManager?.Transform;
    private readonly SceneObject[] templates = setting.charaAuraTemplates;
    private readonly Transform[] charaPoses = setting.charaManager?.TransCharaPoses ?? [];
    private readonly Dictionary<CharaDisplayPos, SceneObject> auras = [];

    public void CreateAura(CharaDisplayPos pos, CharaAuraType auraType)
    {
        // A type or position with no matching entry ends here, before the removal below, so the
        // glow already at that place stays.
        if (templates.ElementAtOrDefault((int)auraType) is not { } template || charaPoses.ElementAtOrDefault((int)pos) is not { } anchor)
        {
            return;
        }

        RemoveAura(pos);
        var aura = auras[pos] = BehaviourBase.Instantiate(template, transRoot);
        // Only X follows the anchor; Y and Z stay as instantiation left them.
        aura.Transform.Position = aura.Transform.Position with { X = anchor.Position.X };
    }

    public void RemoveAura(CharaDisplayPos pos)
    {
        if (auras.Remove(pos, out var aura))
        {
            EngineObject.Destroy(aura);
        }
    }
}

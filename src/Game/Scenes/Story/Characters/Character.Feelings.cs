/*
 * Creates a character's feeling effects in pairs, one in front and one behind, and lists them for
 * removal. They hang from the character's anchor, not from the character, so DestroyEffects has to
 * remove them, as Out does before its fade.
 */
namespace MIRLAK.Adv;

public sealed partial class Character
{
    private const float HeadHeight = 633;
    private const float CloseUpHeadHeight = 971;
    private const float FeelingLift = 0.288f;
    private const float CloseUpGloomLift = 0.188f;
    private const float FeelingScale = 1 / 650f;

    private readonly List<SceneObject> currentEffects = [];

    [Bound] private SceneObject? feelingEffectFrontTemplate;
    [Bound] private SceneObject? feelingEffectBehindTemplate;

    public void SetEmoticon(FeelingType feelingType)
    {
        CreateFeeling(feelingEffectFrontTemplate, feelingType, depth: -1);
        CreateFeeling(feelingEffectBehindTemplate, feelingType, depth: 1)?.Transform.SetAsFirstSibling();
    }

    public void DestroyEffects()
    {
        // Effects that are already gone are filtered out before the destroy.
        currentEffects.FindAll(effect => effect != null).ForEach(effect => Destroy(effect));
        currentEffects.Clear();
    }

    private FeelingEffect? CreateFeeling(SceneObject? template, FeelingType feelingType, float depth)
    {
        if (template == null || Transform.Parent is not { } anchor || Instantiate<FeelingEffect>(template, anchor) is not { } effect)
        {
            return null;
        }

        // Head heights are divided by the anchor's scale to get its own units, while the lifts are
        // in those units already. At scale 650, Center gives 971 / 650 + 0.288, about 1.782, or
        // 1.682 for Gloomy; other valid positions give about 1.262.
        var height = CurrentPos switch
        {
            CharaDisplayPos.Invalid => 0,
            CharaDisplayPos.Center => (CloseUpHeadHeight / anchor.LocalScale.Y) + (feelingType == FeelingType.Gloomy ? CloseUpGloomLift : FeelingLift),
            _ => (HeadHeight / anchor.LocalScale.Y) + FeelingLift,
        };
        effect.Transform.LocalPosition = new Vector3(0, height, Transform.LocalPosition.Z + depth);
        effect.Transform.LocalScale = new Vector3(FeelingScale);
        effect.Set(feelingType);
        currentEffects.Add(effect.SceneObject);
        return effect;
    }
}

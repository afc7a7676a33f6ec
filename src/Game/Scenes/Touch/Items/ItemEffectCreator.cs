/*
 * Shows the effect of a dropped special item and tells whether it is still running.
 * CreateItemEffect puts a copy of the template at the drop point and keeps its player, which
 * IsFinishSpecialItemEffect then asks.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneTouch.Item;

/// <summary>Plays the effect of a special item where it was dropped.</summary>
public sealed class ItemEffectCreator : BehaviourSingleton<ItemEffectCreator>
{
    private const int WhipType = 1;

    [Bound] private SceneObject? whipTemplate;
    [Bound] private ClipPlayer? effectAnimation;

    private ClipPlayer? specialItemEffectAnim;

    public static bool IsFinishSpecialItemEffect() => Instance.specialItemEffectAnim == null || !Instance.specialItemEffectAnim.IsPlaying;

    public static void CreateItemEffect(int specialItemType, Transform? parent, Vector3 createPos)
    {
        // Forgotten first, so that an item without an effect counts as finished at once.
        Instance.specialItemEffectAnim = null;
        if (specialItemType != WhipType || Instance.whipTemplate == null)
        {
            return;
        }

        var effect = Instantiate(Instance.whipTemplate, parent);
        effect.Transform.Position = createPos with { Z = effect.Transform.Position.Z };
        Instance.specialItemEffectAnim = effect.GetComponent<ClipPlayer>();
        Instance.effectAnimation?.Play("Whip_Noize");
        TouchSoundSystem.PlaySE(SeId.meeting016);
        // Makes RecordItem leave out the usual item sound, as one has just been played.
        TouchManager.IsPlaySpecialItemSE = true;
    }
}

namespace MIRLAK.Relation;

/// <summary>Loads the characters' icons.</summary>
public sealed class CharaIconLoader : BehaviourSingleton<CharaIconLoader>
{
    public static void LoadLittleIcon(RawImage? image, int chara_id, Action? loaded_action = null) => NotBuilt.Yet("Character icons", false);
}

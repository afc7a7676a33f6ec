namespace MIRLAK.SceneBattle;

/// <summary>Makes the characters on the battle's stage; it ends with the battle scene.</summary>
public sealed class CharacterGenerator : BehaviourSingleton<CharacterGenerator>
{
    [Bound] public SceneObject? characterPrefab;

    /// <summary>The copy's collider carries the tag of the position it stands at.</summary>
    public static Character.CharacterControl? CreateChara(Transform parent)
    {
        if (Instance.characterPrefab is not { } template || BehaviourBase.Instantiate<Character.CharacterControl>(template, parent) is not { } chara)
        {
            return null;
        }

        chara.SceneObject.SetActive(true);
        if (chara.Collider is { } collider)
        {
            collider.SceneObject.Tag = parent.SceneObject.Tag;
        }

        return chara;
    }
}

namespace MIRLAK.Adv;

/// <summary>The glows behind the characters.</summary>
public sealed class CharacterAura
{
    public CharacterAura(PlaySetting setting) => NotBuilt.Yet("Story characters", false);
}

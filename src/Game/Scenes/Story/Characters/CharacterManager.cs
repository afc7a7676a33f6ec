namespace MIRLAK.Adv;

/// <summary>The characters of a play.</summary>
public sealed class CharacterManager : BehaviourBase
{
    public IEnumerator On(string id, Data.Character.Data data, Behaviour host, float fadeTime) => NotBuilt.Routine("Story characters");

    public void PlayMotion(string id, string face, string gesture, string posture, string arm) => NotBuilt.Yet("Story characters", false);

    public Character[] GetAll() => NotBuilt.Yet<Character[]>("Story characters", []);

    public void RemoveAll() => NotBuilt.Yet("Story characters", false);
}

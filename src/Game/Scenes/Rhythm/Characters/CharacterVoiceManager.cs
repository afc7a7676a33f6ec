namespace RhythmGame;

/// <summary>Plays the team's lines in a battle.</summary>
public static class CharacterVoiceManager
{
    public static IEnumerator LoadAsync(int charaId) => NotBuilt.Routine("Battle voices");

    public static IEnumerator SetAsync() => NotBuilt.Routine("Battle voices");

    public static uint PlayVoice(int charaId, int cueId) => NotBuilt.Yet("Battle voices", 0u);

    public static void UnLoad() => NotBuilt.Yet("Battle voices");
}

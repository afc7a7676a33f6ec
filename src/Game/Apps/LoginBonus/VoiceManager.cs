namespace MIRLAK.LoginBonus;

/// <summary>Plays the lines of a bonus's character, one at a time.</summary>
public sealed class VoiceManager : BehaviourSingleton<VoiceManager>
{
    public static bool isPlayVoice => Sound.Manager.isPlayVoice();

    public static void PlayVoice(string fileName, bool isOverlap)
    {
        if (Sound.Manager.isPlayVoice())
        {
            Sound.Manager.StopVoice();
        }

        if (!string.IsNullOrEmpty(fileName))
        {
            Sound.Manager.PlayVoice(fileName, isOverlap);
        }
    }
}

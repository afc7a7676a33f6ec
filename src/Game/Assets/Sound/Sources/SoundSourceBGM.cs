/// <summary>The music source: music that is already playing is not started again.</summary>
public class SoundSourceBGM : SoundSource
{
    public override Playback Play(
        string name, float fadeTime = 0, bool loop = false, float setVolume = DefaultVolume, bool ignoreBaseVolume = false) =>
        m_playList.Count > 0 && m_lastPlayCueName == name
            ? m_playList[^1].playback
            : base.Play(name, fadeTime, loop, setVolume, ignoreBaseVolume);

    public Playback PlayRhythmGame(string name) => Play(name, fadeTime: 0, loop: false);
}

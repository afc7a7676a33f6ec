using System.Text.RegularExpressions;

namespace Hexmoor.ContentBuilder.Sound;

/// <summary>A beat of speech.</summary>
/// <param name="Vowel">An index into <see cref="Vowels"/>.</param>
/// <param name="Length">In ordinary syllables, as is the pause after it.</param>
/// <param name="Rise">Where its pitch starts, from -1 to 1 of the speaker's range; the glide is how far it moves from there.</param>
internal sealed partial record Syllable(int Vowel, bool Hisses, float Length, float Pause, float Rise, float Glide, float Strength)
{
    public const string Vowels = "aeiou";

    /// <summary>Parts a text into syllables with the tune of a sentence: falling to a full stop, rising to a question.</summary>
    public static List<Syllable> Read(string text)
    {
        var syllables = new List<Syllable>();
        foreach (Match phrase in Phrase().Matches(Markup().Replace(text, "").ToLowerInvariant()))
        {
            syllables.AddRange(ReadPhrase(Sounds().Matches(phrase.Groups["words"].Value), phrase.Groups["end"].Value));
        }

        return syllables.Count > 0 ? syllables : [new Syllable(Vowels.IndexOf('u'), false, Length: 2.5f, 0, Rise: 0, Glide: -0.5f, Strength: 1)];
    }

    private static IEnumerable<Syllable> ReadPhrase(MatchCollection sounds, string end)
    {
        bool asks = end.AsSpan().ContainsAny('?', '？');
        bool exclaims = end.AsSpan().ContainsAny('!', '！');
        bool goesOn = end is "," or "、" or ";" or ":";
        for (int i = 0; i < sounds.Count; i++)
        {
            string sound = sounds[i].Value;
            bool isLast = i == sounds.Count - 1;
            bool isStressed = sounds[i].Groups["first"].Success && sound.Length > 2;
            int letter = sound.AsSpan().IndexOfAny(Vowels);
            float whim = sound.Sum(character => character) % 7 / 6f - 0.5f;
            float rise = 0.35f - 0.7f * i / sounds.Count + (isStressed ? 0.3f : 0) + (exclaims ? 0.45f : 0) + 0.5f * whim;
            yield return new Syllable(
                Vowel: letter >= 0 ? Vowels.IndexOf(sound[letter]) : sound[^1] % Vowels.Length,
                Hisses: sound[0] is 's' or 't' or 'c' or 'f' or 'z',
                Length: isLast ? 1.8f : isStressed ? 1.15f : 0.85f,
                Pause: !isLast ? 0 : goesOn ? 0.9f : 1.7f,
                rise,
                Glide: !isLast ? -0.12f : asks ? 1.5f : goesOn ? 0.3f : -0.6f,
                Strength: isStressed || isLast ? 1 : 0.78f);
        }
    }

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}|\[[^\]]*\]")]
    private static partial Regex Markup();

    [GeneratedRegex(@"(?<words>[^.,;:!?…。、！？]+)(?<end>[.,;:!?…。、！？]*)")]
    private static partial Regex Phrase();

    /// <summary>Consonants and the vowels after them, but for a silent final e; or one letter or digit of any other kind.</summary>
    [GeneratedRegex(@"(?<first>\b)?[b-df-hj-np-tv-xz]*(?!(?<=[aeiou][a-z]{1,2})e\b)[aeiouy]+|[\p{Lo}\d]")]
    private static partial Regex Sounds();
}

/*
 * Plays key presses into the game through journey.Hands. A step separates a key's press from its
 * release, so that the game runs with the key down before it comes up. PressBack is the escape
 * press that BackStays repeats, while Press does the same for a named set of keys and can hold
 * them down.
 */
namespace Hexmoor.Dev;

/// <summary>The verbs of the keyboard.</summary>
internal static class KeyboardVerbs
{
    [Verb("type \"TEXT\"", "Types into the field that has the focus.")]
    public static void Type(Journey journey, JourneyLine line)
    {
        journey.WaitUntil(() => Input.TextEntryActive, "a field that takes text");
        journey.Step();
        journey.Hands.Type(line.Word(0));
        journey.Step();
    }

    [Verb("back-stays @NAME [times=1]",
        "Presses the back key, and a second later again, as a player who pressed it by mistake and then to take it back, that many times; fails unless the object still stands: a scene or mode entered by paying (a song, a rehearsal, a visit, an invitation's date) asks before it is left, and the back key on its question stays.")]
    public static void BackStays(Journey journey, JourneyLine line)
    {
        var paid = line.Target(0);
        journey.WaitUntil(() => paid.Candidates().Any(), $"{paid}");
        // A round is two presses and three seconds of waiting, then the check, so times=2 makes
        // four presses. The check asks Candidates rather than IsShown, so a question lying over
        // the object does not fail it.
        for (var left = line.Int("times", 1); left > 0; left--)
        {
            PressBack(journey);
            journey.Wait(1);
            PressBack(journey);
            journey.Wait(2);
            if (!paid.Candidates().Any())
            {
                throw new JourneyFailure(
                    $"Two presses of the back key left {paid}, which was paid for: it must ask before it is left, and the back key on the question stays.");
            }
        }
    }

    private static void PressBack(Journey journey)
    {
        journey.Hands.KeyDown(Key.Escape);
        journey.Step();
        journey.Hands.KeyUp(Key.Escape);
        journey.Step();
    }

    [Verb("key NAME[+NAME] [SECONDS] [times=1]", "Presses keys together: escape (the back key), enter, f, control+a, digit1...")]
    public static void Press(Journey journey, JourneyLine line)
    {
        // "control+a" becomes two keys, put down in that order, held together and let go in the
        // same order.
        var keys = line.Word(0).Split('+').Select(name => CommandLine.ParseChoice<Key>(name, "key")).ToList();
        for (var left = line.Number("times", 1); left > 0; left--)
        {
            keys.ForEach(journey.Hands.KeyDown);
            journey.Step();
            journey.Wait(line.Count > 1 ? line.Number(1) : 0);
            keys.ForEach(journey.Hands.KeyUp);
            journey.Step();
        }
    }
}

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

    [Verb("key NAME[+NAME] [SECONDS] [times=1]", "Presses keys together: escape (the back key), enter, f, control+a, digit1...")]
    public static void Press(Journey journey, JourneyLine line)
    {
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

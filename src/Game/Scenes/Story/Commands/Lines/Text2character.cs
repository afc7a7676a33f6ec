/*
 * Shows a line that two characters speak together. SetCommand reads both ids before ReadLine takes
 * its arguments, then fetches both chapter records; an unknown id leaves a null in its slot.
 * ShowSpeakers loads the known characters one after the other, and only then starts their
 * entrances, so that they fade in together.
 */
using MIRLAK.SceneTouch.UI;

namespace MIRLAK.Adv.Commands;

/// <summary>A line spoken by two characters.</summary>
public sealed class Text2character : StageLine
{
    private string charaId1 = "";
    private string charaId2 = "";
    private Data.Character.Data?[] charaDatas = [];

    protected override string[] Speakers => [charaId1, charaId2];

    /// <summary>
    /// Needs SetCommand to have run, since the array is empty until then and has two slots after.
    /// </summary>
    protected override int? Caller => charaDatas[0]?.charaNo;

    public override void SetCommand(Command cmd)
    {
        charaId1 = ArgNext(cmd);
        charaId2 = ArgNext(cmd);
        ReadLine(cmd);
        charaDatas = Array.ConvertAll(Speakers, chapterData.character.Get);
    }

    protected override IEnumerator ShowSpeakers()
    {
        if (characterManager is not { } stage)
        {
            yield break;
        }

        var host = main.routineHost;
        foreach (var record in charaDatas.OfType<Data.Character.Data>())
        {
            yield return stage.Load(record.id, record, host);
        }

        var entrances = Array.ConvertAll(
            charaDatas, record => record is null ? null : host.StartRoutine(stage.On(record.id, record, host, Character.FadeTime)));
        // Both fades were started with the same length, and only the second speaker's is waited
        // for.
        yield return entrances[^1];
    }

    protected override void SetFrame() => main.Message.SetFrameType(frameType, TouchMessageBoxUI.SpriteKind.Multi);

    protected override bool ClosesWindow(bool bNextSelect) => true;
}

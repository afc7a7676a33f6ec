using MIRLAK.Localize;
using RoomDate;

namespace Test;

/// <summary>
/// The room's screen with its dialogue window: two long lines of one speaker, one with a written break, then a thought in italics as
/// narration.
/// </summary>
internal static class RoomDateScreenExhibits
{
    [Exhibit]
    private static IEnumerator DialogueWindow(Transform stage)
    {
        var screen = Templates.Instantiate<RoomDateUIController>("RoomDate/RoomDateUI", stage);
        var name = LocalizeManager.Get("EXHIBIT_ROOMDATE_NAME");
        var frame = FrameType.Normal;
        var thought = Message.ChangePsychological(LocalizeManager.Get("EXHIBIT_ROOMDATE_THOUGHT"), ref frame);
        var message = new Message(null, screen.SerifUI);
        foreach (var key in new[] { "EXHIBIT_ROOMDATE_LINE_1", "EXHIBIT_ROOMDATE_LINE_2" })
        {
            yield return message.PlayMessage(name, Message.ReplaceName(LocalizeManager.Get(key)), null, null, false, false, false, false);
            yield return WaitTap();
        }

        yield return message.PlayMessage("", thought, null, null, false, false, false, true);
        yield return WaitTap();
        yield return message.Out();
    }

    private static IEnumerator WaitTap()
    {
        while (Input.TouchCount > 0)
        {
            yield return null;
        }

        while (!Input.Touches.Any(touch => touch.Phase == TouchPhase.Ended))
        {
            yield return null;
        }
    }
}

/*
 * Checks what the showcase writes and marks for a card's event. The constructor installs two
 * events placed around the current time, one ahead and one past, and the test feeds an event id, a
 * revival flag and an offer end to SetEvent. It then reads the active flags of four nodes, folds
 * them into one word and compares the text line with the event's title.
 */
using Hexmoor.Game.Tests.Records;
using MIRLAK.Localize;
using MIRLAK.Modal.Pickup;

namespace Hexmoor.Game.Tests.Pickup;

/// <summary>The showcase's line of where a card is to be had, and whether that event is still to come, running or over.</summary>
public sealed class PickupEventInfoTests : RecordTest
{
    private const int Coming = 1;
    private const int Over = 2;
    private const int Unknown = 99;

    static PickupEventInfoTests() => Templates.Add("""
        <Template path="Test/PickupEventInfo" view="MIRLAK.Modal.Pickup.EventInfo" size="560,96">
          <Node field="goEventInfoRoot">
            <RawImage field="imageIconEvent" size="64"/>
            <Label field="textEventInfo" size="400,40"/>
            <Node field="goEventExistRoot" size="130,44">
              <Node field="goEventEndRoot" active="false"><Label field="textEventEnd"/></Node>
              <Node field="goEventComingSoonRoot" active="false"><Label field="textComingSoon"/></Node>
            </Node>
            <Node field="goEventNoneRoot" size="130,44" active="false"><Label field="textEventNone"/></Node>
          </Node>
        </Template>
        """);

    /// <summary>
    /// Coming has both its start and its end ahead, Over has both behind, and Unknown is left out
    /// so that its lookup finds no event.
    /// </summary>
    public PickupEventInfoTests() => Install($$$"""
        {'master_event':{'list':[
            {'id':{{{Coming}}},'title':'The Wisp Hunt','start':'{{{In(3600)}}}','end':'{{{In(7200)}}}'},
            {'id':{{{Over}}},'title':'Encore','start':'{{{In(-7200)}}}','end':'{{{In(-60)}}}'}]}}
        """);

    /// <summary>
    /// In a revival the event's own end does not count: Over is running with no offer end or with
    /// one 60 seconds off, and has ended once the offer end is Now itself.
    /// </summary>
    [Theory]
    [InlineData(Coming, false, null, "soon")]
    [InlineData(Over, false, null, "ended")]
    [InlineData(Over, true, null, "running")]
    [InlineData(Over, true, 60, "running")]
    [InlineData(Over, true, 0, "ended")]
    [InlineData(Unknown, false, null, "no event")]
    public void AnEventIsComingEndedOrRunning_AndARevivalEndsOnlyWithItsOffer(int eventId, bool revival, int? offerEndsIn, string shown)
    {
        var view = Templates.Instantiate("Test/PickupEventInfo").GetComponent<EventInfo>()!;
        // DateTime.MinValue is passed when there is no offer end, and a revival must not read it
        // as an end long past.
        var offerEnd = offerEndsIn is { } seconds ? Now.AddSeconds(seconds) : DateTime.MinValue;

        view.SetEvent(eventId, revival, offerEnd);

        var (ended, soon, exists, none) = (Shows(view, "goEventExistRoot/goEventEndRoot"), Shows(view, "goEventExistRoot/goEventComingSoonRoot"),
            Shows(view, "goEventExistRoot"), Shows(view, "goEventNoneRoot"));
        // ActiveSelf reads a node's own flag and not its parent's. That is why "no event" expects
        // the coming-soon node to be on although goEventExistRoot above it is off. An unlisted
        // combination becomes a text with the four flags, which the failed assertion then prints.
        Assert.Equal(shown, (ended, soon, exists, none) switch
        {
            (false, true, false, true) => "no event",
            (true, false, true, false) => "ended",
            (false, true, true, false) => "soon",
            (false, false, true, false) => "running",
            _ => $"ended {ended}, soon {soon}, exists {exists}, none {none}",
        });
        var line = view.Transform.Find("goEventInfoRoot/textEventInfo")!.GetComponent<Label>()!.Text;
        var title = eventId switch { Coming => "The Wisp Hunt", Over => "Encore", _ => null };
        // An event without a master row must leave the line empty, not the format with a blank
        // title.
        Assert.Equal(title is null ? "" : string.Format(LocalizeManager.Get("PICKUP_GET_TEXT"), title), line);
    }

    private static bool Shows(EventInfo view, string path) => view.Transform.Find($"goEventInfoRoot/{path}")!.SceneObject.ActiveSelf;
}

using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Data;
using MIRLAK.Network;

namespace Hexmoor.Game.Tests.Cards;

/// <summary>A small icon asked to say when its picture is in says so for every ask, also when there is no picture to load.</summary>
public sealed class IconAnswerTests : EngineTest
{
    private const int Unknown = 99;

    static IconAnswerTests() => Templates.Add("""
        <Library>
          <Template path="Test/AnsweringCard" view="CardSUI"><RawImage field="image"/></Template>
          <Template path="Test/AnsweringParts" view="CardPartsSUI"><RawImage field="image"/></Template>
          <Template path="Test/AnsweringItem" view="ItemSUI"><RawImage field="image"/></Template>
        </Library>
        """);

    public IconAnswerTests() => ResponseCache.MetaGetData = new();

    public static TheoryData<string> Asks => ["a character card unknown to the master data", "a memory card without a code", "a fragment without a card", "a list cell's fragment without a card", "an item unknown to the master data"];

    // The touch scene's gift and the birthdays wait for this answer before they go on; an ask left unanswered kept them waiting for good.
    [Theory]
    [MemberData(nameof(Asks))]
    public void An_icon_with_nothing_to_load_answers_at_once(string ask)
    {
        var answers = 0;
        void Answer() => answers++;
        switch (ask)
        {
            case "a character card unknown to the master data":
                Templates.Instantiate<CardSUI>("Test/AnsweringCard")!.Init(new MIRLAK.Network.Response.CharaCard.List { card_id = Unknown }, 1, IsNoUser: true, iconLoaded: Answer);
                break;
            case "a memory card without a code":
                Templates.Instantiate<CardSUI>("Test/AnsweringCard")!.Init("", 0, 1, iconLoaded: Answer);
                break;
            case "a fragment without a card":
                Templates.Instantiate<CardPartsSUI>("Test/AnsweringParts")!.Init(Unknown, iconLoaded: Answer);
                break;
            case "a list cell's fragment without a card":
                Templates.Instantiate<CardPartsSUI>("Test/AnsweringParts")!.Init(Unknown, iconLoaded: Answer, bReuse: true);
                break;
            default:
                Templates.Instantiate<ItemSUI>("Test/AnsweringItem")!.Init((ItemDataManager.ItemData?)null, 1, iconLoadedAction: Answer);
                break;
        }

        for (var i = 0; i < 5; i++)
        {
            FrameLoop.Step();
        }

        Assert.Equal(1, answers);
    }
}

/*
 * Calls the toast's non-public Text method on hand-made claim results and compares the exact
 * string, line break included. The constructor supplies what the text depends on, the localized
 * formats and the master rows for one item, one collection and one card; Dispose puts the shared
 * localization and resource folder back.
 */
using System.Reflection;
using Hexmoor.Game.Tests.Records;
using MIRLAK.Localize;
using MIRLAK.LoginBonus;
using MIRLAK.Network.Response;

namespace Hexmoor.Game.Tests.LoginBonus;

/// <summary>The toast that a claim's received reward gives: a card's without a line break, an item's and a collection's with one.</summary>
public sealed class RewardToastTests : RecordTest
{
    /// <summary>
    /// A field initializer runs before the constructor body, so this keeps the folder in use before
    /// UseFolder replaces it.
    /// </summary>
    private readonly string builtIn = Resources.Source.Folder;

    public RewardToastTests()
    {
        // The file has to exist before the folder is switched and the texts are loaded from it.
        // None of the formats ends in a line break, so the one expected for items and collections
        // is added by the code under test.
        AtomicFile.WriteText(Path.Combine(Application.DataPath, "Localize/localize.json"), """
            {"keys": ["LOGINBONUS_GET_REWARD", "LOGINBONUS_GET_REWARD_CARD", "LOGINBONUS_GET_REWARD_COLLECTION"],
             "_dicKeys": ["English"], "_dicValues": [{"data": ["Received: {0} ×{1:#,0}", "Received: {0}", "Received: {0}"]}]}
            """);
        Resources.UseFolder(Application.DataPath);
        LocalizeManager.LoadFromResources();
        Install("""
            {'master_item':{'list':[{'item_id':5,'title':'Star'}]},
             'master_collection':{'list':[{'collection_id':40,'title':'Dusk'}]},
             'master_chara_card':{'list':[{'card_id':7,'card_name':'Ace'}]}}
            """);
    }

    public override void Dispose()
    {
        LocalizeManager.Unload();
        Resources.UseFolder(builtIn);
        base.Dispose();
    }

    /// <summary>
    /// Item 6 and collection 41 have no master row and give an empty text. Card 7 with type 1 wins
    /// over item 5, with type 3 gives nothing despite the item, and with type 0 gives way to it.
    /// Type 1 with card id 0 falls through to the collection.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 0, "Received: Star ×1,500\n")]
    [InlineData(0, 0, 6, 0, "")]
    [InlineData(0, 0, 0, 40, "Received: Dusk\n")]
    [InlineData(0, 0, 0, 41, "")]
    [InlineData(7, 1, 5, 0, "Received: Ace")]
    [InlineData(7, 3, 5, 0, "")]
    [InlineData(7, 0, 5, 0, "Received: Star ×1,500\n")]
    [InlineData(0, 1, 0, 40, "Received: Dusk\n")]
    public void A_reward_gives_the_text_of_its_kind_or_none_without_its_master_row(int cardId, int cardType, int itemId, int collectionId, string text)
    {
        // A count of 1500 shows the thousands separator of the item format.
        var result = new LoginBonusResult.List { item_id = itemId, get_count = 1500, collection_id = collectionId };
        if (cardId > 0 || cardType > 0)
        {
            result.card_result = new() { card_id = cardId, card_type = cardType };
        }

        Assert.Equal(text, Text(result));
    }

    private static string Text(LoginBonusResult.List result) =>
        (string)typeof(LoginBonusToast).GetMethod("Text", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, [result])!;
}

/*
 * Checks how a comment line joins the name shown for a nameless player to the comment. The
 * language is set before the line is built from its template, because Init composes the text.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using Rediruv;

namespace Hexmoor.Game.Tests.Rediruv;

public sealed class CommentLineTests : EngineTest
{
    private const string Nameless = "ななしのゴンベ";

    public CommentLineTests()
    {
        LocalizeManager.LoadFromResources();
        ResponseCache.MetaGetData = new();
    }

    /// <summary>
    /// The colon is plain in English and full-width in Japanese. A short comment starts on a new
    /// line after it, while the long one follows on the same line after a space.
    /// </summary>
    [Theory]
    [InlineData(LanguageId.English, "Brava", Nameless + ":\r\nBrava")]
    [InlineData(LanguageId.Japanese, "Brava", Nameless + "：\r\nBrava")]
    [InlineData(LanguageId.English, "Fifty years, and still it moves me, every night the lamps are lit, from the stalls to the gods",
                Nameless + ": Fifty years, and still it moves me, every night the lamps are lit, from the stalls to the gods")]
    public void TheNameAndTheCommentAreJoinedByTheColonOfThePlayersLanguage(LanguageId language, string comment, string shown)
    {
        SaveData.Instance.userData.LanguageId = language;
        var line = Templates.Instantiate<Comment>("Rediruv/Comment");
        line.Init(0, 999, comment, null, playPostAnim: false, disableRaycast: false);
        Assert.Equal(shown, line.SceneObject.GetComponentInChildren<Label>()!.Text);
    }
}

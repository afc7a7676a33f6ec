using System.Xml.Linq;
using MIRLAK.Gacha.UI;
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.SceneBoxGacha.Modal.Result;

namespace Hexmoor.Game.Tests.Gacha;

/// <summary>
/// A drawn card that the server turned into an item shows the card first and then plays its change into the item, and the result
/// waits while it plays: the draw's result entry had no clip to play, so the card simply vanished into the item with a warning.
/// </summary>
public sealed class ResultChangeTests : FrameworkTest
{
    [Theory]
    [InlineData("the draw's result")]
    [InlineData("the box draw's result")]
    public void AnEntryTurnedIntoAnItemPlaysItsChange(string result)
    {
        ResultCardInfo entry = result == "the box draw's result" ? Templates.Instantiate<ResultItem>("BoxGacha/ResultItem") : DrawEntry();
        Step();

        entry.ItemChange();

        Assert.True(entry.IsPlaying(), result);
        Assert.True(entry.Transform.Find("Item")!.SceneObject.ActiveSelf, result);
        Assert.False(entry.Transform.Find("Card")!.SceneObject.ActiveSelf, result);
        for (var frame = 0; frame < 60 && entry.IsPlaying(); frame++)
        {
            Step();
        }

        Assert.False(entry.IsPlaying(), $"{result}: the change never ended");
    }

    /// <summary>The entry as the draw's screen lays it out, copied from the screen's own markup.</summary>
    private static ResultCardInfo DrawEntry()
    {
        var scene = XDocument.Load(Path.Combine(Application.InstallPath, "content", "gacha", "scene.xml"));
        var entry = scene.Descendants("Node").Single(node => (string?)node.Attribute("view") == "Gacha.UI.ResultCardInfo");

        // The view that lays it out binds it by name; alone it has no such view above it.
        entry.SetAttributeValue("field", null);
        Templates.Add($"""<Library><Template path="Test/DrawResultEntry" with="Canvas">{entry}</Template></Library>""");
        return Templates.Instantiate("Test/DrawResultEntry").GetComponentInChildren<ResultCardInfo>(includeInactive: true)!;
    }
}

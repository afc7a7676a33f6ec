using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Adv.Menu;

namespace Hexmoor.Game.Tests;

/// <summary>
/// A play runs on a host that outlives the screen whose story menu it writes its log to, as a call placed from a chat does. Once that
/// screen has gone, the play's lines must find no log to write to, rather than copy a row that went with the screen and break the play.
/// </summary>
public sealed class LogGoneTests : FrameworkTest
{
    private const string Markup = """
        <Node view="LogViewController">
          <ScrollList field="scrollRect" contentField="transContent" size="600,400">
            <Column field="logListItemTemplate" view="LogListItem" active="false">
              <Node field="advText" view="LogListItemContent"/>
              <Node field="snsPhone" view="LogListItemContent"/>
              <Node field="advSelect" view="LogListItemContent"/>
            </Column>
          </ScrollList>
        </Node>
        """;

    [Fact]
    public void ALogTakesLinesWhileItsRowsStand()
    {
        var log = Show<LogViewController>(Markup);
        log.Add(LogType.Phone, "Ambrose", "Still up?", false);
        // The row's template and the row made from it.
        Assert.Equal(2, log.SceneObject.GetComponentsInChildren<LogListItem>(includeInactive: true).Length);
    }

    [Fact]
    public void ALogWhoseRowsHaveGoneTakesNoLine()
    {
        var log = Show<LogViewController>(Markup);
        var row = log.SceneObject.GetComponentInChildren<LogListItem>(includeInactive: true)!;
        EngineObject.Destroy(row.SceneObject);
        Step();

        log.Add(LogType.Phone, "Ambrose", "Still up?", false);
        Assert.Empty(log.SceneObject.GetComponentsInChildren<LogListItem>(includeInactive: true));
    }
}

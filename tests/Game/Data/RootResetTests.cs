/*
 * Checks that a new SceneRoot empties the static CallCollectionManager: a collection is stored
 * first, and one frame after the root is added the released collections read as null.
 */
using Hexmoor.Game.Tests.Foundation;
using MIRLAK.Data;
using MIRLAK.SceneRoot;

namespace Hexmoor.Game.Tests.Data;

public sealed class RootResetTests : FrameworkTest
{
    [Fact]
    public void TheLastAccountsAnnouncedConversationsAreForgotten()
    {
        CallCollectionManager.Set(new() { list = [new() { collection_id = 7 }] }, "1");

        new SceneObject("Root").AddComponent<SceneRoot>();
        Step();

        Assert.Null(CallCollectionManager.GetReleasedCallCollections(true, true, false, true));
    }
}

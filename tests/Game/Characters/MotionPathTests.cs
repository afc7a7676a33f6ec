/*
 * Builds the motion tables from rows of text and checks lookups by character, key and server type.
 * A row belongs to a character through the title in the master data, which is set before the
 * tables are made.
 */
using Hexmoor.Engine;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using static MotionPathManager;

namespace Hexmoor.Game.Tests.Characters;

public sealed class MotionPathTests : EngineTest
{
    [Fact]
    public void SetsAreFoundByTitleKeyAndServerType()
    {
        ResponseCache.MetaGetData = Json.Read<MetaGetData.ResponseData>(
            """{"master_character":{"list":[{"character_id":3,"japanese_title":"メイ"}]}}""");
        // The suffix after the title picks the part of the set. The later face row replaces "sad"
        // with "smile", and the column with an empty header can't be looked up.
        CreateSetMotionPaths(
            [["key", "hello", ""], ["メイ表情モーション", "sad", "x"], ["メイ腕", "B", "x"], ["メイ", "x", "x"], ["メイ表情モーション", "smile", "x"]]);
        // Of Talk's two keys only "hello" has a set, so that one is used; Sad has no key and gives
        // null.
        CreateServerPaths([["type", "key"], ["Talk", "other", "hello"], ["Sad"]]);
        CreateFeicalPaths([["key", "メイ"], ["hello", "wink", "surplus"]]);

        var set = GetMotionPathFromServerType(MotionType.Talk, 3)!;
        Assert.Equal(("smile", "", "", "B"), (set.fecialPath, set.actionPath, set.posturePath, set.armPattern));
        Assert.Equal(("wink", ""), (GetFeicalPathFromCharaID(3, "hello"), GetFeicalPathFromCharaID(4, "hello")));
        Assert.Null(GetMotionPathFromServerType(MotionType.Sad, 3));
        Assert.Null(GetMotionPathFromCharaID(3, ""));
    }

    public override void Dispose()
    {
        ResponseCache.MetaGetData = null;
        base.Dispose();
    }
}

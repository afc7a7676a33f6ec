/*
 * Follows a memory card's picture from its source file to the battle's loaded skill textures. The
 * picture is published, the game launched and the manifest downloaded before anything asks for the
 * bundle.
 */
using Hexmoor.Game.Tests.Delivery;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using RhythmGame;
using static MIRLAK.Data.CardDataManager;

namespace Hexmoor.Game.Tests.Rhythm;

public sealed class SkillPictureTests : DeliveryTest
{
    [Fact]
    public void AMemoryCardsPictureHasArrivedByTheTimeTheSkillsAreLoaded()
    {
        WriteSource("cards.pictures", """
            <pictures>
              <picture to="bundle:card/m1:Card_S_m1_0" size="8x8"><rect width="8" height="8" fill="green"/></picture>
            </pictures>
            """);
        Publish();
        Launch();
        Run(AssetBundles.Manager.DownloadManifest());
        // The skill is given only card id 7; this record supplies the code m1 that the texture's
        // name contains.
        ResponseCache.MetaGetData = Json.Read<MetaGetData.ResponseData>("""{"master_memory_card":{"list":[{"card_id":7,"card_code":"m1"}]}}""");
        var skill = new SkillParameter();
        skill.Initialize(new MemoryCardData(new MemoryCard.List { card_id = 7 }), 0);
        var effects = new SceneObject("Effects").AddComponent<EffectUIManager>();

        Run(effects.LoadSkillTexturesAsync([skill]));

        // Checked with no further frame, so the load itself must have waited for the picture.
        Assert.Contains(effects.LoadedSkillTextures, texture => texture?.Name == "Card_S_m1_0");
    }
}

/*
 * Posts one card id and reads back the compose result together with the fragment, card and item
 * records, which the base class caches in declared order, compose_result first and item last.
 */
namespace MIRLAK.Network.Api;

/// <summary>Makes a card from its fragments.</summary>
public sealed class CardComposeFragment() : Endpoint<CardComposeFragment.PostData, CardComposeFragment.ResponseData>("card/composeFragment")
{
    public sealed class PostData : PostBase
    {
        public int card_id;
    }

    public sealed class ResponseData : ApiResponseBase
    {
        public Response.ComposeResult compose_result = new();
        public Response.Fragment fragment = new();
        public Response.CharaCard chara_card = new();
        public Response.MemoryCard memory_card = new();
        public Response.Item item = new();
    }
}

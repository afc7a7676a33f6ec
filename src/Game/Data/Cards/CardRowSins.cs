/*
 * Gathers the separate attribute columns of card rows into SinValues, which OwnedCardData then
 * indexes and sums. Each read builds a new value, so a later change to the row does not reach one
 * taken before. Only Params can also be written back.
 */
using MIRLAK.Network.Response;

namespace MIRLAK.Data;

/// <summary>Reads the seven same-named keys of a card row as one value.</summary>
public static class CardRowSins
{
    extension(OwnedCardRow row)
    {
        public SinValues Params
        {
            get => new(row.param_pride, row.param_greed, row.param_envy, row.param_wrath, row.param_lust, row.param_glutony, row.param_sloth);
            // The tuple must follow the order of the SinValues constructor: all seven are ints, so
            // a swapped pair still compiles and files numbers under the wrong attribute.
            set => (row.param_pride, row.param_greed, row.param_envy, row.param_wrath, row.param_lust, row.param_glutony, row.param_sloth) = value;
        }
    }

    extension(MasterCardRow row)
    {
        public SinValues BaseParams => new(
            row.param_pride, row.param_greed, row.param_envy, row.param_wrath,
            row.param_lust, row.param_glutony, row.param_sloth);

        public SinValues MaxParams => new(
            row.max_param_pride, row.max_param_greed, row.max_param_envy, row.max_param_wrath,
            row.max_param_lust, row.max_param_glutony, row.max_param_sloth);

        public SinValues SinRanks => new(
            row.type_pride, row.type_greed, row.type_envy, row.type_wrath,
            row.type_lust, row.type_glutony, row.type_sloth);
    }
}

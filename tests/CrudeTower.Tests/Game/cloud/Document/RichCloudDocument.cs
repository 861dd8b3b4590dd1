/*
 * Supplies the sound document that the reading and writing tests start from, and edited copies of
 * it. Text is the one source: Keys, With and Without each parse it anew through Parse, so an edit
 * made for one test never reaches another. With and Without return compact JSON text, ready to be
 * passed to the reader.
 */
using System.Text.Json.Nodes;

namespace CrudeTower.Tests.Game.Cloud.Document;

/// <summary>
/// A mid-game cloud document with every key in its stored order, each value away from what a fresh
/// device holds, and ways to spoil one key of it.
/// </summary>
public static class RichCloudDocument
{
    /// <summary>
    /// The order of the keys is compared with what PlayerCloudData writes, and many values are
    /// repeated as expected results in the reading tests, so a change here has to be made there
    /// too. Money is held as strings because amounts such as the 30-digit "spd_c" do not fit a
    /// numeric type of 64 bits. Dates have three forms: "gm_naptdt" is a list with the year first,
    /// boost records use the keys d, m, y, h, e and s, and deals hold text with the month first.
    /// The text begins directly with the brace, which lets tests splice a member in at index 1.
    /// </summary>
    public const string Text = """
    {
      "tut_c": true, "tut_an": 5, "tut_cc": true, "tut_can": 4, "tut_bmc": true, "tut_bman": 3, "tut_bma": true,
      "tut_psc": true, "tut_gsd": true, "tut_ed": true, "tut_erd": true, "tut_clc": true, "tut_pc": true,
      "tut_gltc": true, "tut_pptc": true,
      "watchad_ctrv": 3, "watchad_ct": 2, "watchad_sd": "1,3", "watchad_hs": true,
      "converter_c": true, "rate_dpft": true,
      "deal_rc": 2, "deal_ss": 1, "deal_rst": 1, "deal_c": 1, "deal_anac": true, "deal_anacn": 2,
      "dealsData": [
        {"dk_x1": 1, "lc_x1": 2, "bdc_x1": 1, "bdcl_x1": 7, "nacbdc_x1": 1, "nacbdcl_x1": 8, "dk_x2": 1, "lc_x2": 3, "bdc_x2": 1, "bdcl_x2": 9, "nacbdc_x2": 1, "nacbdcl_x2": 10,
         "st": "03/01/2026 10:00:00", "lnc": 4, "exp": 1, "cdexp": 1},
        {"dk_x1": 0, "lc_x1": 1, "bdc_x1": 0, "bdcl_x1": 11, "nacbdc_x1": 0, "nacbdcl_x1": 12, "dk_x2": 1, "lc_x2": 0, "bdc_x2": 1, "bdcl_x2": 13, "nacbdc_x2": 0, "nacbdcl_x2": 14,
         "st": "03/08/2026 09:30:00", "lnc": 2, "exp": 0, "cdexp": 0}
      ],
      "set_gs": false, "set_gm": false, "set_n": false, "set_nas": true, "set_ftdlc": true,
      "reset_pl": 3, "reset_rsd": "2,5", "reset_rtnd": true, "passive_wapi": true,
      "mission_cindex": 6, "mission_o1d": true, "mission_o2d": false, "mission_o3d": true, "mission_rmab": 2,
      "mission_o1cl": 11, "mission_o2cl": 12, "mission_o3cl": 13, "mission_o1ol": 21, "mission_o2ol": 22, "mission_o3ol": 23,
      "mission_o1ngl": 31, "mission_o2ngl": 32, "mission_o3ngl": 33, "mission_oc": "4567", "mission_ftum": true,
      "mm_acts": 120, "mm_aca": true, "mm_acp": true,
      "lb_plbn": "OILBARON", "lb_plbnc": true, "lb_hld": true, "lb_lsc": 1,
      "tt_ciba": true, "tt_cnc": true,
      "gm_nap": true, "gm_napt": true, "gm_naptdt": [2026, 3, 16, 14, 5, 9],
      "gm_rtg": true, "gm_srtgft": true, "gm_smn": true, "gm_odskn": 2, "gm_tdskn": 3, "gm_pskn": 4,
      "currency": false,
      "fbi_wa": 1, "fbi_index": 2, "fbi_active": 0, "fbi_drange": [1, 1, 0],
      "cust_nd": true, "cust_ltnd": true, "cust_lrrv": 2, "cust_rrv": 1, "cust_rrsv": 3, "cust_rsv": 4,
      "char_fu": true,
      "spd_email": "player@example.com", "spd_cn": "NORTH SEA OIL", "spd_lc": 41, "spd_gk": 17,
      "spd_c": "123456789012345678901234567890", "spd_ec": "98765432109876543210", "spd_lvlc": "5550000", "spd_tlvlc": "223456789012345678901234567890",
      "spd_pcc": "12000", "spd_psc": "35000", "spd_pi": "777", "spd_xoxo": "XO", "spd_pihd": "900", "spd_pimd": "15000",
      "spd_lvl": 12, "spd_lac": 11, "spd_csl": 12, "spd_wc": 5, "spd_bmbi1": 2, "spd_bmbi2": 4,
      "spd_ttea": 3, "spd_ttchar": 5, "spd_ttcusa": 12,
      "spd_rhp": 10, "spd_rep": 20, "spd_rop": 30, "spd_rpc": 40, "spd_rps": 50, "spd_ros": 60, "spd_roh": 70, "spd_lbn": 4,
      "spd_cpcl": 1, "spd_chpcl": 1, "spd_pcpcl": 2, "spd_pspcl": 1,
      "spd_scdl": 3, "spd_sadl": 2, "spd_sodl": 2, "spd_sfdl": 3,
      "spd_fgi": 1, "spd_fci_0": 2, "spd_fci_1": 3, "spd_tfgi": 1, "spd_tfci_0": 4, "spd_tfci_1": 5, "spd_nfsu": true,
      "spd_lang": "German", "spd_lvlbr": 0.5, "spd_ctxt": "$ 123.45N", "spd_mpstxt": "$ 35K", "spd_mpctext": "$ 12K",
      "cpc": [{"p": 25, "d": 5, "m": 3, "y": 2027, "h": 14, "e": 7, "s": 9}],
      "chpc": [{"p": 12.5, "d": 6, "m": 3, "y": 2027, "h": 1, "e": 2, "s": 3}],
      "pcpc": [{"p": 100, "d": 7, "m": 4, "y": 2027, "h": 0, "e": 0, "s": 0}, {"p": -20, "d": 8, "m": 4, "y": 2027, "h": 23, "e": 59, "s": 58}],
      "pspc": [{"p": 50, "d": 9, "m": 5, "y": 2027, "h": 12, "e": 30, "s": 0}],
      "territoriesData": [{"l": 5, "a": 1}, {"l": 2, "a": 1}, {"l": 0, "a": 1}],
      "characterData1": [{"l": 9, "a": 1}, {"l": 4, "a": 1}, {"l": 1, "a": 1}],
      "accessoryData": [{"u": 1, "a": 1}, {"u": 1, "a": 0}],
      "operationData": [{"u": 6}, {"u": 3}],
      "floorData": [{"u": 1}, {"u": 1}, {"u": 1}],
      "movableData": [{"f": 1, "s": 3, "x": 120.5, "y": 840.25}, {"f": -1, "s": 2, "x": 300, "y": 1210}],
      "characterData2": [],
      "rconfig_od": true, "rconfig_rlbv": 6,
      "pstr_i0": 1, "pstr_i1": 2, "pstr_i2": 3, "pstr_i3": 4, "pstr_i4": 1, "pstr_i5": 2, "pstr_i6": 3,
      "evnt_esd": "3,7", "evnt_epa": 0, "evnt_esdi": 4, "evnt_esdic": 1, "evnt_erd": [1, 0, 1],
      "pp_0": 2, "pp_1": 3, "pp_2": 5, "pp_3": 1, "pp_4": [0, 1], "pp_5": [1, 0],
      "str_i0": 3, "str_i1": 1
    }
    """;

    /// <summary>The document's keys in the order they stand in it.</summary>
    public static IReadOnlyList<string> Keys => Parse().Select(member => member.Key).ToList();

    /// <summary>The document with <paramref name="key"/> holding <paramref name="json"/> (raw JSON) instead.</summary>
    public static string With(string key, string json)
    {
        // A fresh tree for each call, since the next step changes it in place.
        var document = Parse();
        // The value must be valid JSON by itself, so a string needs its own quotes: "\"12\"" sets
        // text and "12" sets a number. The text "null" parses to a null node, which is written out
        // as a JSON null. Malformed or very deep values make the parser throw here, so a test that
        // needs them has to edit Text directly. A key not yet in the document is added.
        document[key] = JsonNode.Parse(json);
        // Written without the line breaks and indentation of Text, so the result differs from it
        // in layout as well as in the changed key.
        return document.ToJsonString();
    }

    /// <summary>
    /// Removing a name that is not in the document does nothing and raises no error. A misspelled
    /// key therefore returns a complete document, and a test that expects a refusal fails on that.
    /// </summary>
    public static string Without(params string[] keys)
    {
        var document = Parse();
        foreach (var key in keys)
            document.Remove(key);
        return document.ToJsonString();
    }

    /// <summary>
    /// Parse returns null only for the JSON literal null, which Text is not, and AsObject throws if
    /// the top level is anything but an object.
    /// </summary>
    private static JsonObject Parse() => JsonNode.Parse(Text)!.AsObject();
}

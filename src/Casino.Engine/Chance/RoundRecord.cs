/*
 * Turns a settled round into one line of JSON and back. ToJson writes the fields in a fixed order
 * straight to a UTF-8 buffer, while Parse looks them up by name, so their order in the line does
 * not matter. Parse checks shape and types only: whether the seed matches its commitment, or a
 * draw lies in its range, is for RoundCheck.Problem to find. A field renamed on one side must be
 * renamed on the other, or written lines no longer read back.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Casino.Engine;

/// <summary>A settled round as it is kept and exported: one JSON object a line, with the fields
/// game, nonce, commitment, server_seed, client_seed, mode, draws ([lo, hi, value] in the order
/// drawn) and result (what the round decided, in the game's own words).</summary>
public sealed record RoundRecord(string Game, int Nonce, string Commitment, string ServerSeed, string ClientSeed,
    RoundMode Mode, RoundDraw[] Draws, JsonObject Result)
{
    private static readonly JsonWriterOptions Compact = new() { Indented = false };

    public string ToJson()
    {
        // The size is only a first guess, 416 bytes for 10 draws; the buffer grows when the text
        // is longer.
        var buffer = new ArrayBufferWriter<byte>(256 + Draws.Length * 16);
        // The writer holds back bytes until it is flushed, so its block must end before the buffer
        // is read.
        using (var w = new Utf8JsonWriter(buffer, Compact))
        {
            w.WriteStartObject();
            w.WriteString("game", Game);
            w.WriteNumber("nonce", Nonce);
            w.WriteString("commitment", Commitment);
            w.WriteString("server_seed", ServerSeed);
            w.WriteString("client_seed", ClientSeed);
            w.WriteString("mode", Mode.Name());
            w.WriteStartArray("draws");
            foreach (var d in Draws)
            {
                w.WriteStartArray();
                w.WriteNumberValue(d.Lo);
                w.WriteNumberValue(d.Hi);
                w.WriteNumberValue(d.Value);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WritePropertyName("result");
            Result.WriteTo(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads one line; on anything that is not a round's record, null and why.</summary>
    public static RoundRecord? Parse(string line, out string? problem)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(line);
        }
        catch (JsonException e)
        {
            problem = "it is not JSON (" + e.Message + ")";
            return null;
        }
        if (node is not JsonObject o)
        {
            problem = "it is not a JSON object";
            return null;
        }
        // Keeps the first problem found: each later check assigns with ??=, so a line without
        // "game" and "draws" reports "game".
        string? why = null;
        string? Text(string name)
        {
            if (o[name] is JsonValue v && v.TryGetValue<string>(out var s)) return s;
            why ??= $"\"{name}\" is missing or not a text";
            return null;
        }
        var game = Text("game");
        var commitment = Text("commitment");
        var seed = Text("server_seed");
        var client = Text("client_seed");
        var modeName = Text("mode");
        int nonce = 0;
        if (o["nonce"] is not JsonValue nv || !nv.TryGetValue(out nonce) || nonce < 0) why ??= "\"nonce\" is missing or not a whole number of 0 or more";
        var mode = RoundModes.Parse(modeName);
        if (modeName != null && mode == null) why ??= $"\"mode\" is \"{modeName}\", not fair, seeded or forced";
        var draws = ParseDraws(o["draws"], ref why);
        // The empty object only gives result a value on this path; why is set by then, so it is
        // not returned.
        if (o["result"] is not JsonObject result) { why ??= "\"result\" is missing or not an object"; result = []; }
        problem = why;
        if (why != null) return null;
        // Each null-forgiven value is present here, as a null one would have set why. The clone
        // frees the result from the parsed tree, since a JSON node can have only one parent.
        return new RoundRecord(game!, nonce, commitment!, seed!, client!, mode!.Value, draws!, (JsonObject)result.DeepClone());
    }

    /// <summary>
    /// One bad entry rejects the whole list. [[0, 37, 12]] gives one draw with Lo 0, Hi 37 and
    /// Value 12; the message counts draws from 1.
    /// </summary>
    private static RoundDraw[]? ParseDraws(JsonNode? node, ref string? problem)
    {
        if (node is not JsonArray list)
        {
            problem ??= "\"draws\" is missing or not a list";
            return null;
        }
        var draws = new RoundDraw[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not JsonArray { Count: 3 } d || !Whole(d[0], out var lo) || !Whole(d[1], out var hi) || !Whole(d[2], out var value))
            {
                problem ??= $"draw {i + 1} is not [lo, hi, value] in whole numbers";
                return null;
            }
            draws[i] = new RoundDraw(lo, hi, value);
        }
        return draws;
    }

    /// <summary>
    /// False for null, text, a fraction such as 2.5, or a number beyond int such as 3000000000.
    /// </summary>
    private static bool Whole(JsonNode? node, out int value)
    {
        value = 0;
        return node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out value);
    }
}

/*
 * Makes broken variants of a JSON message, repeatably: one seeded generator drives each choice, so
 * the same calls in the same order give the same damage.
 */
using System.Text;

namespace Norvane.Harness;

/// <summary>Damages JSON the way a hostile peer would: flipped bytes, cuts, and awkward values where others stood.</summary>
public sealed class Mutator(int seed)
{
    private static readonly byte[][] s_Values = Array.ConvertAll(
    [
        "null", "true", "-1", "0", "256", "1e999", "NaN", "99999999999999999999999", "0x1F", "\"\"", "\"\\ud800\"", "[]", "[null]", "{}",
        "{\"$ref\":\"1\"}", "{\"$type\":\"System.Object\"}", "new Date(1)", new string('[', 200), $"\"{new string('x', 300)}\"",
    ], Encoding.UTF8.GetBytes);

    private readonly Random m_Random = new(seed);

    public byte[] Damage(byte[] json)
    {
        // Another round follows one time in three, unless a cut has left no bytes to damage.
        do
            json = DamageOnce(json);
        while (json.Length > 0 && m_Random.Next(3) == 0);
        return json;
    }

    private byte[] DamageOnce(byte[] json)
    {
        var at = m_Random.Next(json.Length);
        switch (m_Random.Next(8))
        {
            case 0:
                return [.. json[..at], (byte)m_Random.Next(256), .. json[(at + 1)..]];
            case 1:
                return [.. json[..at], .. json[m_Random.Next(at, json.Length + 1)..]];
            default:
                // With no colon from here on, IndexOf gives -1 and start becomes 0. In
                // {"a":12,"b":3} with at 2, start is 5 and length 2, so 12 is replaced.
                var start = Array.IndexOf(json, (byte)':', at) + 1;
                // If neither follows, this is -1, and the value is inserted with nothing removed.
                var length = json.AsSpan(start).IndexOfAny(",}"u8);
                return [.. json[..start], .. s_Values[m_Random.Next(s_Values.Length)], .. json[(start + Math.Max(length, 0))..]];
        }
    }
}

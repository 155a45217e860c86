/*
 * Builds byte inputs for a FuzzTarget from its Words, Samples and Encoding. For picks evenly
 * between Generated, which joins words and noise into new text, and Mutated, which passes a copy
 * of one sample through Apply several times. The target needs at least one word and one sample,
 * since both are picked by index.
 */
using CsCheck;

namespace BubbleGrove.Fuzz;

/// <summary>
/// The inputs of a target: half generated from the words of its format (with random text and
/// bytes mixed in), half mutated from its well-formed samples (bytes flipped, inserted, deleted,
/// repeated; words put in; pieces of other samples spliced in).
/// </summary>
public static class FuzzInputs
{
    public static Gen<byte[]> For(FuzzTarget target) => Gen.Frequency(
        (1, Generated(target)),
        (1, Mutated(target)));

    private static Gen<byte[]> Generated(FuzzTarget target)
    {
        var word = Gen.OneOf([.. target.Words.Select(Gen.Const)]);
        var piece = Gen.Frequency(
            (8, word),
            (2, Gen.Char.Array[1, 6].Select(chars => new string(chars))),
            (1, Gen.Int.Select(number => number.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        // About one input in seven is raw bytes, which can hold sequences the encoding would not
        // produce. Both forms can be empty.
        return Gen.Frequency(
            (6, piece.Array[0, 80].Select(pieces => target.Encoding.GetBytes(string.Concat(pieces)))),
            (1, Gen.Byte.Array[0, 300]));
    }

    private static Gen<byte[]> Mutated(FuzzTarget target)
    {
        byte[][] samples = [.. target.Samples.Select(target.Encoding.GetBytes)];
        byte[][] words = [.. target.Words.Select(target.Encoding.GetBytes)];
        // An edit is a kind, two non-negative numbers that Apply reduces to valid positions and
        // lengths, and a byte value.
        var edit = Gen.Select(Gen.Int[0, 6], Gen.Int[0, int.MaxValue], Gen.Int[0, int.MaxValue], Gen.Byte);
        return Gen.Select(Gen.Int[0, samples.Length - 1], edit.Array[1, 12], (sample, edits) =>
        {
            // Edits work on a copy, because the encoded samples are shared by all generated
            // inputs.
            var bytes = new List<byte>(samples[sample]);
            foreach (var (kind, where, what, value) in edits)
            {
                Apply(bytes, kind, where, what, value, words, samples);
            }
            return bytes.ToArray();
        });
    }

    private static void Apply(List<byte> bytes, int kind, int where, int what, byte value, byte[][] words, byte[][] samples)
    {
        // Can equal the count, which means inserting at the end. Cases that need an existing byte
        // are guarded, and there they fall to the default, which then changes nothing.
        int at = bytes.Count == 0 ? 0 : where % (bytes.Count + 1);
        // Between 1 and 16, and no more than the bytes left: with 10 bytes and at 7 it is 1 to 3.
        int length = bytes.Count == 0 ? 0 : 1 + what % Math.Max(1, Math.Min(16, bytes.Count - Math.Min(at, bytes.Count - 1)));
        switch (kind)
        {
            case 0 when at < bytes.Count:
                bytes[at] ^= (byte)(1 << (what % 8));
                break;
            case 1:
                bytes.Insert(at, value);
                break;
            case 2 when at < bytes.Count:
                bytes.RemoveRange(at, Math.Min(length, bytes.Count - at));
                break;
            case 3 when at < bytes.Count:
                bytes.InsertRange(at, bytes.GetRange(at, Math.Min(length, bytes.Count - at)));
                break;
            case 4:
                bytes.InsertRange(at, words[what % words.Length]);
                break;
            case 5:
                byte[] other = samples[what % samples.Length];
                int from = other.Length == 0 ? 0 : where % other.Length;
                // Takes up to 64 bytes, cut at the end of the other sample; an empty sample
                // inserts nothing.
                bytes.InsertRange(at, other.AsSpan(from, Math.Min(length * 4, other.Length - from)).ToArray());
                break;
            // Kind 6 overwrites one byte.
            default:
                if (at < bytes.Count)
                {
                    bytes[at] = value;
                }
                break;
        }
    }
}

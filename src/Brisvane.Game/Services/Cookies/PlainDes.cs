/*
 * Enciphers and deciphers byte arrays, keeping no state between calls. Both entry points expand
 * the key into sixteen round keys with Schedule, then walk the data in blocks of eight bytes, each
 * tied to the one before it through chain. Crypt puts one block through sixteen rounds of Feistel
 * and takes the keys in reverse to decipher. Permute does the bit shuffles from the number tables
 * at the end. Those tables are part of the cipher: with one number changed, text enciphered
 * earlier no longer deciphers.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace Brisvane.Game;

/// <summary>
/// DES in CBC mode with PKCS7 padding, written out in full, for the systems whose own cryptography has no DES (some
/// compatibility layers and locked-down installations). It makes the same bytes as the system's cipher.
/// </summary>
static class PlainDes
{
    const int Block = 8;

    public static byte[] EncryptCbc(byte[] plain, byte[] key, byte[] iv)
    {
        ulong[] keys = Schedule(key);
        // Always 1 to 8, so the end can be recognised when deciphering: 13 bytes get three bytes
        // of value 3, and 16 bytes get a whole extra block of 8s.
        int padding = Block - plain.Length % Block;
        var output = new byte[plain.Length + padding];
        plain.CopyTo(output, 0);
        output.AsSpan(plain.Length).Fill((byte)padding);

        ulong chain = Read(iv);
        for (int at = 0; at < output.Length; at += Block)
        {
            // The XOR with the previous cipher block, or with iv for the first, comes before the
            // cipher; deciphering undoes it afterwards.
            chain = Crypt(Read(output, at) ^ chain, keys, decrypt: false);
            BinaryPrimitives.WriteUInt64BigEndian(output.AsSpan(at), chain);
        }
        return output;
    }

    /// <exception cref="CryptographicException">The text is not whole blocks, or its padding is wrong.</exception>
    public static byte[] DecryptCbc(byte[] cipher, byte[] key, byte[] iv)
    {
        if (cipher.Length == 0 || cipher.Length % Block != 0)
            throw new CryptographicException("The text is not a whole number of blocks.");
        ulong[] keys = Schedule(key);
        var output = new byte[cipher.Length];
        ulong chain = Read(iv);
        for (int at = 0; at < cipher.Length; at += Block)
        {
            ulong block = Read(cipher, at);
            BinaryPrimitives.WriteUInt64BigEndian(output.AsSpan(at), Crypt(block, keys, decrypt: true) ^ chain);
            // The next block was chained to this block's cipher text, not to its plain text.
            chain = block;
        }
        int padding = output[^1];
        // The last byte gives the count, and that many bytes at the end must all hold the same
        // value. A count of 8 on a single block leaves an empty result.
        if (padding is < 1 or > Block || output.AsSpan(output.Length - padding).ContainsAnyExcept((byte)padding))
            throw new CryptographicException("Padding is invalid.");
        return output[..^padding];
    }

    /// <summary>
    /// Most significant byte first, to match the bit numbering of Permute. Fewer than eight bytes
    /// from the given position throw.
    /// </summary>
    static ulong Read(byte[] bytes, int at = 0) => BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan(at, Block));

    static ulong Crypt(ulong block, ulong[] keys, bool decrypt)
    {
        ulong permuted = Permute(block, 64, InitialPermutation);
        uint left = (uint)(permuted >> 32),
            right = (uint)permuted;
        for (int round = 0; round < 16; round++)
        {
            // Only the order of the round keys differs between the two directions; the same steps
            // then undo themselves.
            uint mixed = left ^ Feistel(right, keys[decrypt ? 15 - round : round]);
            (left, right) = (right, mixed);
        }
        // The loop swaps the halves after the last round too, so they are joined here with right
        // on top to cancel that swap.
        return Permute(((ulong)right << 32) | left, 64, FinalPermutation);
    }

    static uint Feistel(uint half, ulong key)
    {
        // Widens the 32 bits to 48, to match the round key, by using the bits at the edges of each
        // group of four twice.
        ulong expanded = Permute(half, 32, Expansion) ^ key;
        uint substituted = 0;
        for (int box = 0; box < 8; box++)
        {
            // Box 0 takes the top six bits, at shift 42, and box 7 the lowest six, at shift 0.
            int six = (int)(expanded >> (42 - 6 * box)) & 0x3F;
            // For six = 27 (binary 011011) the outer bits 0 and 1 give row 1 and the inner 1101
            // gives column 13. Box 0 then yields entry 29, which is 5.
            int row = ((six & 0x20) >> 4) | (six & 1),
                column = (six >> 1) & 0xF;
            substituted = (substituted << 4) | Boxes[box][row * 16 + column];
        }
        return (uint)Permute(substituted, 32, RoundPermutation);
    }

    static ulong[] Schedule(byte[] key)
    {
        // KeyChoice1 names 56 of the 64 bits and leaves out the lowest bit of each key byte, so
        // keys that differ only there give the same result.
        ulong choice = Permute(BinaryPrimitives.ReadUInt64BigEndian(key), 64, KeyChoice1);
        uint c = (uint)(choice >> 28) & 0xFFFFFFF,
            d = (uint)choice & 0xFFFFFFF;
        var keys = new ulong[16];
        for (int round = 0; round < 16; round++)
        {
            for (int shift = 0; shift < Shifts[round]; shift++)
            {
                // Rotates within 28 bits: the top bit returns at the bottom and the mask drops the
                // overflow, so 0x8000001 becomes 0x0000003.
                c = ((c << 1) | (c >> 27)) & 0xFFFFFFF;
                d = ((d << 1) | (d >> 27)) & 0xFFFFFFF;
            }
            // Picks 48 of the 56 bits. The halves keep their rotation, so each round starts from
            // where the last one stopped.
            keys[round] = Permute(((ulong)c << 28) | d, 56, KeyChoice2);
        }
        return keys;
    }

    // Takes the bits that a table names, counted from 1 at the most significant end of a value of that width.
    static ulong Permute(ulong value, int width, byte[] table)
    {
        ulong result = 0;
        // Bit 58 of a 64-bit value is read at shift 6. Results are built from the top down, so the
        // table's length is the width of the result: 48 entries give 48 bits.
        foreach (byte bit in table)
            result = (result << 1) | ((value >> (width - bit)) & 1);
        return result;
    }

    static readonly byte[] InitialPermutation = Table(
        "58 50 42 34 26 18 10 2 60 52 44 36 28 20 12 4 62 54 46 38 30 22 14 6 64 56 48 40 32 24 16 "
            + "8 57 49 41 33 25 17 9 1 59 51 43 35 27 19 11 3 61 53 45 37 29 21 13 5 63 55 47 39 31 23 "
            + "15 7"
    );

    /// <summary>
    /// The inverse of InitialPermutation: that table moves bit 58 to place 1, and this one has 1 as
    /// its 58th entry.
    /// </summary>
    static readonly byte[] FinalPermutation = Table(
        "40 8 48 16 56 24 64 32 39 7 47 15 55 23 63 31 38 6 46 14 54 22 62 30 37 5 45 13 53 21 61 "
            + "29 36 4 44 12 52 20 60 28 35 3 43 11 51 19 59 27 34 2 42 10 50 18 58 26 33 1 41 9 49 17 "
            + "57 25"
    );

    static readonly byte[] Expansion = Table(
        "32 1 2 3 4 5 4 5 6 7 8 9 8 9 10 11 12 13 12 13 14 15 16 17 16 17 18 19 20 21 20 21 22 23 "
            + "24 25 24 25 26 27 28 29 28 29 30 31 32 1"
    );

    static readonly byte[] RoundPermutation = Table(
        "16 7 20 21 29 12 28 17 1 15 23 26 5 18 31 10 2 8 24 14 32 27 3 9 19 13 30 6 22 11 4 25"
    );

    static readonly byte[] KeyChoice1 = Table(
        "57 49 41 33 25 17 9 1 58 50 42 34 26 18 10 2 59 51 43 35 27 19 11 3 60 52 44 36 63 55 47 "
            + "39 31 23 15 7 62 54 46 38 30 22 14 6 61 53 45 37 29 21 13 5 28 20 12 4"
    );

    static readonly byte[] KeyChoice2 = Table(
        "14 17 11 24 1 5 3 28 15 6 21 10 23 19 12 4 26 8 16 7 27 20 13 2 41 52 31 37 47 55 30 40 "
            + "51 45 33 48 44 49 39 56 34 53 46 42 50 36 29 32"
    );

    /// <summary>
    /// One entry for each round. They add up to 28, so both halves are back where they began after
    /// the last.
    /// </summary>
    static readonly byte[] Shifts = Table("1 1 2 2 2 2 2 2 1 2 2 2 2 2 2 1");

    // Row by row: the outer bits of six choose the row, the inner four the column.
    static readonly byte[][] Boxes =
    [
        Table(
            "14 4 13 1 2 15 11 8 3 10 6 12 5 9 0 7 "
                + "0 15 7 4 14 2 13 1 10 6 12 11 9 5 3 8 "
                + "4 1 14 8 13 6 2 11 15 12 9 7 3 10 5 0 "
                + "15 12 8 2 4 9 1 7 5 11 3 14 10 0 6 13"
        ),
        Table(
            "15 1 8 14 6 11 3 4 9 7 2 13 12 0 5 10 "
                + "3 13 4 7 15 2 8 14 12 0 1 10 6 9 11 5 "
                + "0 14 7 11 10 4 13 1 5 8 12 6 9 3 2 15 "
                + "13 8 10 1 3 15 4 2 11 6 7 12 0 5 14 9"
        ),
        Table(
            "10 0 9 14 6 3 15 5 1 13 12 7 11 4 2 8 "
                + "13 7 0 9 3 4 6 10 2 8 5 14 12 11 15 1 "
                + "13 6 4 9 8 15 3 0 11 1 2 12 5 10 14 7 "
                + "1 10 13 0 6 9 8 7 4 15 14 3 11 5 2 12"
        ),
        Table(
            "7 13 14 3 0 6 9 10 1 2 8 5 11 12 4 15 "
                + "13 8 11 5 6 15 0 3 4 7 2 12 1 10 14 9 "
                + "10 6 9 0 12 11 7 13 15 1 3 14 5 2 8 4 "
                + "3 15 0 6 10 1 13 8 9 4 5 11 12 7 2 14"
        ),
        Table(
            "2 12 4 1 7 10 11 6 8 5 3 15 13 0 14 9 "
                + "14 11 2 12 4 7 13 1 5 0 15 10 3 9 8 6 "
                + "4 2 1 11 10 13 7 8 15 9 12 5 6 3 0 14 "
                + "11 8 12 7 1 14 2 13 6 15 0 9 10 4 5 3"
        ),
        Table(
            "12 1 10 15 9 2 6 8 0 13 3 4 14 7 5 11 "
                + "10 15 4 2 7 12 9 5 6 1 13 14 0 11 3 8 "
                + "9 14 15 5 2 8 12 3 7 0 4 10 1 13 11 6 "
                + "4 3 2 12 9 5 15 10 11 14 1 7 6 0 8 13"
        ),
        Table(
            "4 11 2 14 15 0 8 13 3 12 9 7 5 10 6 1 "
                + "13 0 11 7 4 9 1 10 14 3 5 12 2 15 8 6 "
                + "1 4 11 13 12 3 7 14 10 15 6 8 0 5 9 2 "
                + "6 11 13 8 1 4 10 7 9 5 0 15 14 2 3 12"
        ),
        Table(
            "13 2 8 4 6 15 11 1 10 9 3 14 5 0 12 7 "
                + "1 15 13 8 10 3 7 4 12 5 6 11 0 14 9 2 "
                + "7 11 4 1 9 12 14 2 0 6 10 13 15 3 5 8 "
                + "2 1 14 7 4 10 8 13 15 12 9 0 3 5 6 11"
        ),
    ];

    /// <summary>
    /// Splits at spaces, so a line of a longer table must end in one, or its last number would run
    /// into the first of the next line.
    /// </summary>
    static byte[] Table(string numbers) =>
        [
            .. numbers
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => byte.Parse(number, CultureInfo.InvariantCulture)),
        ];
}

/*
 * Checks `LuaPackCipher` by round trips, one fixed output, and packs that were altered, cut short
 * or opened with a wrong key. Decryption reports a status and hands out native memory, so the
 * tests look at the status, the pointer and the size together.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Vurn.Scripting.Tests;

public sealed class LuaPackCipherTests
{
    private const string Key = "open sesame 芝麻";
    private static readonly byte[] s_Blob = Encoding.UTF8.GetBytes("return { secret = 'the treasure is under the bridge' }");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100_001)]
    public void A_blob_comes_back_as_it_was(int size)
    {
        byte[] blob = new byte[size];
        // Seeded with the size, so every run uses the same bytes.
        new Random(size).NextBytes(blob);

        int status = LuaPackCipher.Decrypt(Key, LuaPackCipher.Encrypt(Key, blob), out nint memory, out int blobSize);

        Assert.Equal(LuaPackCipher.Success, status);
        // Holds for the empty blob too: success is told by a pointer that is not null, whatever
        // the size.
        Assert.NotEqual(0, memory);
        byte[] decrypted = new byte[blobSize];
        Marshal.Copy(memory, decrypted, 0, blobSize);
        // The native memory belongs to the caller; it is released only after its bytes were
        // copied.
        LuaPackCipher.Release(memory);
        Assert.Equal(blob, decrypted);
    }

    // A shipped client has to read every later patch, so these bytes may never change.
    [Fact]
    public void The_same_input_always_gives_the_documented_bytes() =>
        Assert.Equal(
            "564c5031df8187325be497119bbaebaf2b570b00269142087ddfacb5eda0604bb3f835ce81bb5826",
            Convert.ToHexStringLower(LuaPackCipher.Encrypt("key", "return 1"u8)));

    [Fact]
    public void Blobs_that_differ_in_one_byte_share_no_key_stream()
    {
        byte[] first = LuaPackCipher.Encrypt(Key, [.. s_Blob, 1]);
        byte[] second = LuaPackCipher.Encrypt(Key, [.. s_Blob, 2]);

        // Compares the 16 bytes before the last. The plain text is equal there, so equal output
        // would mean that both used the same key stream.
        Assert.NotEqual(first[^17..^1], second[^17..^1]);
    }

    [Fact]
    public void Every_changed_byte_and_every_cut_is_refused()
    {
        byte[] pack = LuaPackCipher.Encrypt(Key, s_Blob);
        for (int i = 0; i < pack.Length; i++)
        {
            byte[] changed = [.. pack];
            changed[i] ^= 1;
            // The first four bytes mark a pack. A cut to 3 bytes is therefore not encrypted at
            // all, while a cut to 4 counts as damaged.
            int expected = i < 4 ? LuaPackCipher.NotEncrypted : LuaPackCipher.WrongKeyOrDamaged;
            AssertRefused(expected, Key, changed);
            AssertRefused(expected, Key, pack[..i]);
        }
    }

    [Fact]
    public void Only_the_right_key_serves_and_none_is_built_in()
    {
        byte[] pack = LuaPackCipher.Encrypt(Key, s_Blob);

        AssertRefused(LuaPackCipher.WrongKeyOrDamaged, Key + "!", pack);
        AssertRefused(LuaPackCipher.MissingKey, "", pack);
        AssertRefused(LuaPackCipher.MissingKey, null, pack);
        // Decryption answers an empty key with a status, but encryption throws.
        Assert.Throws<ArgumentException>(() => LuaPackCipher.Encrypt("", s_Blob));
    }

    private static void AssertRefused(int expectedStatus, string? key, byte[] pack)
    {
        int status = LuaPackCipher.Decrypt(key, pack, out nint blob, out int blobSize);
        // A refusal must leave pointer and size at zero, so the caller has nothing to release.
        Assert.Equal((expectedStatus, (nint)0, 0), (status, blob, blobSize));
    }
}

/*
 * Checks AESEncryption against stored envelopes, reused transforms, parallel use and damaged
 * input. Inside the cipher text lies a frame: a version byte of 1, an optional head, the payload
 * length in four bytes, the payload and an optional tail. CheckHeadAndTail is tested directly on
 * plain frames, and Decrypt on whole envelopes. The started game supplies the log in which refused
 * frames are reported.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;

namespace Vurn.Client.Tests;

public sealed class AESEncryptionTests : IDisposable
{
    private const string Prefix = "[VurnPub] AES Decrypt Error: ";
    private const string ErrorPrefix = $"[Error] {Prefix}";

    private readonly ClientGame m_Game = new ClientGame().Start();

    public void Dispose() => m_Game.Dispose();

    /// <summary>
    /// Frame lengths are chosen around the 16-byte block. The second is 1 + 4 + 4 + 11 + 3 = 23
    /// bytes and has to be padded; the third is 1 + 3 + 4 + 23 + 1 = 32, as its head takes three
    /// bytes in UTF-8, and fills two blocks exactly.
    /// </summary>
    [Theory]
    [InlineData("envelope-128-empty", 16, null, "", "")]
    [InlineData("envelope-192-padded", 24, "HEAD", "hello world", "END")]
    [InlineData("envelope-256-exact", 32, "头", "two blocks, no padding!", "!")]
    public void Envelopes_equal_those_of_openssl(string fixture, int keySize, string? head, string text, string tail)
    {
        var encryption = FormatSamples.Encryption(keySize, head, tail);
        byte[] payload = Encoding.UTF8.GetBytes(text);

        Assert.Equal(FormatSamples.Read(fixture), encryption.Encrypt(payload));
        Assert.Equal(payload, encryption.Decrypt(FormatSamples.Read(fixture)));
    }

    [Fact]
    public void A_pooled_transform_remembers_neither_another_key_nor_an_unfinished_envelope()
    {
        byte[] envelope = FormatSamples.Read("envelope-192-padded");
        var other = FormatSamples.Encryption(16);
        // Puts transforms for a different key to use first, so that a mix-up between keys would
        // show below.
        other.Decrypt(other.Encrypt([1]));

        var encryption = FormatSamples.Encryption(24);
        var encryptor = encryption.RequestEncryptor();
        var decryptor = encryption.RequestDecryptor();
        var transform = decryptor.Decryptor;
        // One block goes through each transform without a final call, so both are given back in
        // the middle of an envelope.
        encryptor.TransformBlock(envelope, 0, 16, new byte[16], 0);
        decryptor.TransformBlock(envelope, 0, 16, new byte[16], 0);
        encryption.ReleaseEncryptor(encryptor);
        encryption.ReleaseDecryptor(decryptor);

        Assert.Equal(envelope, encryption.Encrypt([.. "hello world"u8]));
        Assert.Equal("hello world"u8, encryption.Decrypt(envelope)!);
        // The same object proves that the decryptor really was reused; otherwise the two checks
        // above would say nothing about leftovers.
        Assert.Same(transform, encryption.RequestDecryptor().Decryptor);

        // After the key changes, even in length, the object must work with the new key and not
        // with a transform kept from the old one.
        other.SetSecrectKey(FormatSamples.Key[..24]);
        Assert.Equal("hello world"u8, other.Decrypt(envelope)!);
    }

    [Fact]
    public void Threads_share_ciphers_from_their_first_use()
    {
        AESEncryption[] encryptions = [FormatSamples.Encryption(16), FormatSamples.Encryption(32)];
        Parallel.For(0, 500, i =>
        {
            // Lengths run from 0 to 499 bytes, which covers the empty payload and every remainder
            // of a block, while the two key sizes alternate.
            byte[] payload = RandomNumberGenerator.GetBytes(i);
            Assert.Equal(payload, encryptions[i % 2].Decrypt(encryptions[i % 2].Encrypt(payload)));
        });
    }

    /// <summary>
    /// Checks run from version to length, head and tail. The third frame has 11 bytes where 1 + 4 +
    /// 4 + 3 = 12 are the least possible. A wrong head or tail is logged twice, in decimal as
    /// information and in hexadecimal as the error.
    /// </summary>
    [Theory]
    [InlineData("\u0002HEAD\0\0\0\0END", null, "Version Wrong, 2")]
    [InlineData("", null, "Length Wrong, DataLen=0")]
    [InlineData("\u0001HEAD\0\0\0\0EN", null, "Length Wrong, DataLen=11")]
    [InlineData(
        "\u0001HEAP\u0001\0\0\0xEND", "Wrong Head = 72, 69, 65, 80", "Head Wrong, Head=48-45-41-50, DataLen=13, RawDataLen=1")]
    [InlineData("\u0001HEAD\u0001\0\0\0xENJ", "Wrong Tail = 69, 78, 74", "Tail Wrong, Tail=45-4E-4A, DataLen=13, RawDataLen=1")]
    public void A_wrong_frame_is_logged(string frame, string? info, string error)
    {
        m_Game.ClearLog();
        int start = -1;
        int length = -1;

        Assert.False(FormatSamples.Encryption().CheckHeadAndTail(Encoding.Latin1.GetBytes(frame), ref start, ref length));
        Assert.Equal((0, 0), (start, length));
        Assert.Equal([ErrorPrefix + error], m_Game.Errors);
        // Messages also holds the error as its last entry, so that one is cut off before
        // comparing.
        Assert.Equal(info is null ? [] : [Prefix + info], m_Game.Messages[..^1]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_payload_length_outside_the_frame_is_thrown_even_without_a_tail(int declared)
    {
        var encryption = new AESEncryption(FormatSamples.Key);
        // Two payload bytes follow the length, so 3 is one too many. The largest int would
        // overflow if the payload's start were simply added to it.
        byte[] frame = [1, .. BitConverter.GetBytes(declared), 7, 7];
        int start = 0;
        int length = 0;

        Assert.Throws<InvalidDataException>(() => encryption.CheckHeadAndTail(frame, ref start, ref length));
    }

    [Fact]
    public void A_damaged_envelope_ends_in_a_payload_a_logged_error_or_the_ciphers_error()
    {
        var encryption = FormatSamples.Encryption(head: null, tail: null);
        // One thread, because Open clears and reads the log of the one shared game.
        FormatSamples.Damaged(encryption.Encrypt(FormatSamples.Text)).Sample(Open, iter: 1000, threads: 1);

        void Open(byte[] envelope)
        {
            m_Game.ClearLog();
            byte[]? payload = null;
            var error = FormatSamples.WithLittleMemory(() => Record.Exception(() => payload = encryption.Decrypt(envelope)));

            // Cipher text that is not whole blocks fails in the cipher itself. Whole blocks
            // decrypt to something, and then either the declared length throws, one logged error
            // comes with a null payload, or a payload is returned, which may differ from the
            // original text.
            if (envelope.Length % 16 != 0)
                Assert.IsType<CryptographicException>(error);
            else if (error is not null)
                Assert.IsType<InvalidDataException>(error);
            else if (payload is null)
                Assert.StartsWith(ErrorPrefix, Assert.Single(m_Game.Errors));
        }
    }
}

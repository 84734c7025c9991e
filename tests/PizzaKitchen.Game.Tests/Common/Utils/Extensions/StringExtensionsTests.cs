/*
 * Checks the text helpers: colour tags, Base64 and the compressed packet. Most tests are round
 * trips, while the colour and packet layout tests pin the exact output. The decoding helpers
 * answer bad input with an empty string instead of an exception, so a caller cannot tell it from
 * an encoded empty text.
 */
using System.Buffers.Binary;
using PizzaKitchen.Engine;
using PizzaKitchen.Game.Common.Utils.Extensions;

namespace PizzaKitchen.Game.Tests.Common.Utils.Extensions;

public class StringExtensionsTests
{
    /// <summary>
    /// Channels are rounded to two hex digits: 0.5 * 255 = 127.5 becomes 128, which is 80. Alpha is
    /// left out whatever its value.
    /// </summary>
    [Theory]
    [InlineData("Ok", 1f, 0f, 0f, 1f, "<color=#FF0000>Ok</color>")]
    [InlineData("COMMON", 0f, 0.5f, 1f, 0.2f, "<color=#0080FF>COMMON</color>")]
    [InlineData("", 1f, 1f, 1f, 0f, "<color=#FFFFFF></color>")]
    public void Color_wraps_the_text_in_a_tag_without_alpha(string text, float r, float g, float b, float a, string expected) =>
        Assert.Equal(expected, text.Color(new Color(r, g, b, a)));

    /// <summary>
    /// One, two and three bytes encode with two, one and no padding signs, so these lengths cover
    /// each padding case.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("ab")]
    [InlineData("abc")]
    [InlineData("Пицца")]
    [InlineData("")]
    public void Base64_decodes_with_or_without_its_trailing_padding(string text)
    {
        var encoded = text.EncryptToBase64();

        Assert.Equal(text, encoded.DecryptFromBase64ToString());
        Assert.Equal(text, encoded.TrimEnd('=').DecryptFromBase64ToString());
    }

    /// <summary>
    /// Five characters leave a remainder of one after a group of four, which no padding can
    /// complete.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("abcde")]
    public void Text_that_is_not_Base64_decodes_to_empty(string text) =>
        Assert.Equal(string.Empty, text.DecryptFromBase64ToString());

    [Theory]
    [InlineData("")]
    [InlineData("Margarita")]
    [InlineData("Пицца 🍕 नमस्ते مرحبا")]
    public void Compressed_text_comes_back_unchanged(string text) =>
        Assert.Equal(text, text.CompressString().DecompressString());

    [Fact]
    public void A_long_text_compresses_and_comes_back()
    {
        var text = string.Concat(Enumerable.Repeat("tomato, cheese, basil; ", 2000));

        var packed = text.CompressString();

        Assert.True(packed.Length < text.Length / 10);
        Assert.Equal(text, packed.DecompressString());
    }

    [Fact]
    public void The_packet_is_the_utf8_length_little_endian_then_a_gzip_stream()
    {
        var packet = Convert.FromBase64String("Пицца".CompressString());

        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(packet)); // five two-byte letters
        // The length takes bytes 0 to 3, so the gzip signature starts at byte 4.
        Assert.Equal(new byte[] { 0x1F, 0x8B }, packet[4..6]);
    }

    /// <summary>
    /// Each defect is made on its own clone of a valid packet, so it is the sole fault. The slices
    /// cut the packet inside the length field and inside the gzip header, and the three rewritten
    /// lengths disagree with the nine bytes really stored.
    /// </summary>
    public static TheoryData<string> MalformedPackets()
    {
        var good = Convert.FromBase64String("Margarita".CompressString());
        var longer = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(longer, 1000);
        var negative = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(negative, -5);
        var huge = (byte[])good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(huge, int.MaxValue);
        var corrupt = (byte[])good.Clone();
        // Index 14 skips the 4 length bytes and the 10-byte gzip header, so the damage hits the
        // compressed data behind a valid header.
        for (int i = 14; i < corrupt.Length; i++) corrupt[i] ^= 0x5A;
        return new TheoryData<string>
        {
            "###",
            "AAA",
            Convert.ToBase64String(good[..3]),
            Convert.ToBase64String(good[..12]),
            Convert.ToBase64String(longer),
            Convert.ToBase64String(negative),
            Convert.ToBase64String(huge),
            Convert.ToBase64String(corrupt),
        };
    }

    [Theory]
    [MemberData(nameof(MalformedPackets))]
    public void A_malformed_packet_decompresses_to_empty_without_throwing(string packet) =>
        Assert.Equal(string.Empty, packet.DecompressString());
}

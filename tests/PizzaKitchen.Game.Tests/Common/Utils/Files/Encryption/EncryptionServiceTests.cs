/*
 * Checks the two text encryption services: AES with a key supplied by a subclass, and one that
 * returns texts unchanged. KeyedAes hands the service a key made by NewKey, and the tests go
 * through EncryptString and DecryptString. One test also decrypts the output with the platform's
 * own AES, which fixes the stored layout independently of the service.
 */
using System.Security.Cryptography;
using System.Text;
using PizzaKitchen.Game.Common.Utils.Files.Encryption;

namespace PizzaKitchen.Game.Tests.Common.Utils.Files.Encryption;

public class EncryptionServiceTests
{
    /// <summary>The key comes from the test; nothing is built into the service.</summary>
    private sealed class KeyedAes(byte[] key) : AESEncryptionService
    {
        public override byte[] GetPublicKey() => key;
    }

    private static byte[] NewKey(int size) => RandomNumberGenerator.GetBytes(size);

    /// <summary>
    /// The three AES key sizes are covered. The last text fills one 16-byte block exactly, where
    /// PKCS7 adds a whole block of padding.
    /// </summary>
    [Theory]
    [InlineData(16, "")]
    [InlineData(24, "Margarita")]
    [InlineData(32, "Пицца с сыром, 漢字 и 🍕")]
    [InlineData(32, "exactly sixteen!")]
    public void Texts_come_back_after_encryption(int keySize, string text)
    {
        var aes = new KeyedAes(NewKey(keySize));
        var cipher = aes.EncryptString(text);
        Assert.NotEqual(text, cipher);
        Assert.Equal(text, aes.DecryptString(cipher));
    }

    [Fact]
    public void The_result_is_Base64_of_a_fresh_vector_and_the_AES_CBC_cipher()
    {
        var key = NewKey(32);
        var service = new KeyedAes(key);
        var first = service.EncryptString("same text");
        var second = service.EncryptString("same text");
        Assert.NotEqual(first, second); // a fresh vector every time

        var bytes = Convert.FromBase64String(first);
        using var aes = Aes.Create();
        aes.Key = key;
        // The first 16 bytes are the vector and the rest is the cipher, so changing this layout
        // makes existing texts unreadable.
        var plain = aes.DecryptCbc(bytes.AsSpan(16), bytes.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal("same text", Encoding.UTF8.GetString(plain));
    }

    /// <summary>
    /// Convert reports bad Base64 as a FormatException, so the service has to turn it into a
    /// cryptographic one. "AAAA" is valid Base64 but holds three bytes, fewer than the vector
    /// needs.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAAA")]
    [InlineData("")]
    public void Bad_cipher_text_fails_with_a_cryptographic_error(string cipher) =>
        Assert.ThrowsAny<CryptographicException>(() => new KeyedAes(NewKey(16)).DecryptString(cipher));

    /// <summary>
    /// AES takes keys of 16, 24 or 32 bytes. KeyedAes passes on whatever it is given, so the
    /// refusal comes when encryption starts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(64)]
    public void A_key_of_a_wrong_size_is_refused(int size) =>
        Assert.ThrowsAny<CryptographicException>(() => new KeyedAes(NewKey(size)).EncryptString("x"));

    [Theory]
    [InlineData("")]
    [InlineData("plain ✓")]
    public void No_encryption_keeps_texts_as_they_are(string text)
    {
        var service = new NoEncryptionService();
        Assert.Equal(text, service.EncryptString(text));
        Assert.Equal(text, service.DecryptString(text));
    }
}

using System.Security.Cryptography;
using System.Text;

namespace PizzaKitchen.Game.Common.Utils.Files.Encryption;

/// <summary>
/// AES in CBC mode with PKCS#7 padding over the UTF-8 bytes of a text; the result is Base64.
/// No key lives in the code: a subclass supplies it (from wherever the product keeps secrets).
/// Every message gets a fresh random initialization vector, written in front of the cipher bytes
/// (Base64 of IV + cipher), so equal texts never give equal results.
/// </summary>
public abstract class AESEncryptionService : IAESEncryptionService
{
    public const int IvSize = 16;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The AES key: 16, 24 or 32 bytes.</summary>
    public abstract byte[] GetPublicKey();

    public string EncryptString(string plainText)
    {
        ArgumentNullException.ThrowIfNull(plainText);
        using var aes = CreateAes();
        aes.GenerateIV();
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), aes.IV, PaddingMode.PKCS7);
        var result = new byte[IvSize + cipher.Length];
        aes.IV.CopyTo(result, 0);
        cipher.CopyTo(result, IvSize);
        return Convert.ToBase64String(result);
    }

    /// <summary>The reverse of <see cref="EncryptString"/>; any bad input throws <see cref="CryptographicException"/>.</summary>
    public string DecryptString(string cipherText)
    {
        ArgumentNullException.ThrowIfNull(cipherText);
        try
        {
            var bytes = Convert.FromBase64String(cipherText);
            if (bytes.Length < IvSize + 16) throw new CryptographicException("The cipher text is too short.");
            using var aes = CreateAes();
            var plain = aes.DecryptCbc(bytes.AsSpan(IvSize), bytes.AsSpan(0, IvSize), PaddingMode.PKCS7);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            throw new CryptographicException("The cipher text cannot be decrypted.", e);
        }
    }

    private Aes CreateAes()
    {
        var key = GetPublicKey();
        if (key is not { Length: 16 or 24 or 32 })
            throw new CryptographicException($"An AES key has 16, 24 or 32 bytes, not {key?.Length ?? 0}.");
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}

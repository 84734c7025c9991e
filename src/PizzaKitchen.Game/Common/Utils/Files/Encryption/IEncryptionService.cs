namespace PizzaKitchen.Game.Common.Utils.Files.Encryption;

/// <summary>Turns a text into a stored form and back.</summary>
public interface IEncryptionService
{
    string EncryptString(string plainText);

    string DecryptString(string cipherText);
}

/// <summary>An encryption service over an AES key.</summary>
public interface IAESEncryptionService : IEncryptionService
{
    /// <summary>The AES key: 16, 24 or 32 bytes.</summary>
    byte[] GetPublicKey();
}

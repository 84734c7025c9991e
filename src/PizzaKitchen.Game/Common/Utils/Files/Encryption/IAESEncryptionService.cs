namespace PizzaKitchen.Game.Common.Utils.Files.Encryption;

/// <summary>An encryption service over an AES key.</summary>
public interface IAESEncryptionService : IEncryptionService
{
    /// <summary>The AES key: 16, 24 or 32 bytes.</summary>
    byte[] GetPublicKey();
}

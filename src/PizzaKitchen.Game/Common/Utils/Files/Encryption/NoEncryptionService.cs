namespace PizzaKitchen.Game.Common.Utils.Files.Encryption;

/// <summary>Keeps texts as they are; for data that needs no protection.</summary>
public sealed class NoEncryptionService : IEncryptionService
{
    public string EncryptString(string plainText) => plainText;

    public string DecryptString(string cipherText) => cipherText;
}

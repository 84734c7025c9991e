namespace PizzaKitchen.Game.Common.Utils.Files.Encryption;

/// <summary>Turns a text into a stored form and back.</summary>
public interface IEncryptionService
{
    string EncryptString(string plainText);

    string DecryptString(string cipherText);
}

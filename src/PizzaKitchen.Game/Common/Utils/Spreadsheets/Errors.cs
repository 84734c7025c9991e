/*
 * Maps the codes that SpreadsheetLoader passes to its error callback to Russian messages, through
 * one private table.
 */
namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>The importer's error codes and their developer messages.</summary>
public static class Errors
{
    public const string LoadError = "01";
    public const string FormatError = "02";
    /// <summary>
    /// Also covers JSON that parses to null without an exception.
    /// </summary>
    public const string DeserializeError = "03";

    private static readonly Dictionary<string, string> Texts = new()
    {
        [LoadError] = "Ошибка загрузки Google таблицы, возможно нет интернета, неверная ссылка или нет доступа к файлу",
        [FormatError] = "Ошибка формата Google таблицы",
        [DeserializeError] = "Ошибка десериализации Google таблицы",
    };

    /// <summary>
    /// An unknown code such as "04" gets the fallback text, but a null code throws.
    /// </summary>
    public static string GetErrorText(string errorCode) => Texts.GetValueOrDefault(errorCode, "error code not found");
}

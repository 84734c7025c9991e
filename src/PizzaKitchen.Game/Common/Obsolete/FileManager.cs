using Newtonsoft.Json;
using CurrentFileManager = PizzaKitchen.Game.Common.Utils.Files.FileManager;

namespace PizzaKitchen.Game.Common.Obsolete;

/// <summary>
/// The file interface of older code, kept over the current <see cref="CurrentFileManager"/> (same
/// folder, settings and safety rules). Its record files carry a ".dat" suffix that the callers do
/// not write; <see cref="DeleteFile"/> takes the path as given. New code uses the current one.
/// </summary>
public sealed class FileManager
{
    public const string FileFormat = "{0}.dat";

    private readonly CurrentFileManager _files;

    public FileManager(CurrentFileManager files) => _files = files ?? throw new ArgumentNullException(nameof(files));

    public string CacheFolderPath => _files.CacheFolderPath;

    public JsonSerializerSettings DefaultSerializerSettings => _files.DefaultSerializerSettings;

    public bool IsFileExists(string filePath) => _files.IsFileExists(WithSuffix(filePath));

    public string LoadJson(string filePath) => _files.Load(WithSuffix(filePath));

    public bool SaveJson(string filePath, string json) => _files.Save(WithSuffix(filePath), json);

    public T? LoadData<T>(string filePath, JsonSerializerSettings? serializerSettings = null) =>
        _files.Load<T>(WithSuffix(filePath), serializerSettings);

    public bool SaveData<T>(string filePath, T data, JsonSerializerSettings? serializerSettings = null) =>
        _files.Save(WithSuffix(filePath), data, serializerSettings);

    public void DeleteFile(string filePath) => _files.DeleteFile(filePath);

    public void DeleteCache() => _files.DeleteCache();

    public T? LoadFromResources<T>(string filePath, JsonSerializerSettings? serializerSettings = null) =>
        _files.LoadFromResources<T>(filePath, serializerSettings);

    /// <summary>The resource <paramref name="fileName"/>, under "Configs/" when <paramref name="isConfig"/>.</summary>
    public T? LoadConfigFromResources<T>(string fileName, bool isConfig = true, JsonSerializerSettings? serializerSettings = null) =>
        _files.LoadFromResources<T>((isConfig ? "Configs/" : "") + fileName, serializerSettings);

    private static string WithSuffix(string filePath) => string.Format(System.Globalization.CultureInfo.InvariantCulture, FileFormat, filePath);
}

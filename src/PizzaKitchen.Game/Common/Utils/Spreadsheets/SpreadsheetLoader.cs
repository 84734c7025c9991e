using System.Collections;
using Newtonsoft.Json;
using PizzaKitchen.Engine;
using PizzaKitchen.Engine.Platform;
using PizzaKitchen.Game.Common.Utils.Internet;

namespace PizzaKitchen.Game.Common.Utils.Spreadsheets;

/// <summary>
/// A developer's importer: downloads one sheet of a published spreadsheet in the service's
/// visualization-query form and parses it. Every failure ends it after its error callback
/// ("01" not loaded, "02" not the answer's format, "03" not readable); nothing is retried.
/// </summary>
public sealed class SpreadsheetLoader(World world, SpreadsheetImporterSettings settings)
{
    /// <summary>Path and query under the service's base address: the document id, then the sheet name.</summary>
    public const string SpreadsheetDownloadFormatUrl = "/spreadsheets/d/{0}/gviz/tq?tqx=out:json&sheet={1}";
    public const string ResponceStartString = "setResponse(";
    public const string ResponceEndString = ");";

    /// <summary>The routine that loads the sheet, for the caller to run.</summary>
    public IEnumerator Load(string spreadsheetId, string spreadsheetName, Action<string, Spreadsheet> callback, Action<string>? errorCallback = null)
    {
        var url = Address(spreadsheetId, spreadsheetName, out var problem);
        if (url == null)
        {
            errorCallback?.Invoke(Errors.LoadError);
            world.Log.Warning($"GSImporter error: {problem}; nothing was asked.");
            yield break;
        }
        var request = world.Web.Get(url, new WebRequestOptions { Timeout = settings.Timeout, MaxResponseBytes = settings.MaxBodyBytes });
        while (!request.IsDone) yield return null;

        if (!request.IsSuccess)
        {
            errorCallback?.Invoke(Errors.LoadError);
            world.Log.Warning($"GSImporter error:\nSpreadsheet with URL: {url}\nfailed to load with error: {request.Error}");
            yield break;
        }

        var text = request.Text;
        int start = text.IndexOf(ResponceStartString, StringComparison.Ordinal);
        int end = text.LastIndexOf(ResponceEndString, StringComparison.Ordinal);
        if (start < 0 || end < 0)
        {
            errorCallback?.Invoke(Errors.FormatError);
            DebugOnly("GSImporter error: Responce format error\nВозможно проблемы в неправильной ссылке на документ или же в том что он не открыт для всех в интернете");
            yield break;
        }
        text = text.Remove(end, ResponceEndString.Length);
        text = text[(text.IndexOf(ResponceStartString, StringComparison.Ordinal) + ResponceStartString.Length)..];

        Spreadsheet? spreadsheet = null;
        try { spreadsheet = JsonConvert.DeserializeObject<Spreadsheet>(text); }
        catch (JsonException e) { DebugOnly(e.InnerException is { } inner ? $"{e.Message}\n{inner.Message}" : e.Message); }
        if (spreadsheet == null)
        {
            errorCallback?.Invoke(Errors.DeserializeError);
            DebugOnly("GSImporter error: Responce deserialize error");
            yield break;
        }
        callback(spreadsheetName, spreadsheet);
    }

    /// <summary>The query address with the id and the sheet name escaped, or null when the base address is missing or not allowed.</summary>
    public string? Address(string spreadsheetId, string spreadsheetName, out string? problem)
    {
        problem = null;
        var baseAddress = settings.BaseAddress?.Trim();
        if (string.IsNullOrEmpty(baseAddress))
        {
            problem = "the spreadsheet service's base address is not set";
            return null;
        }
        if (BaseUrlRule.Check(baseAddress, "the spreadsheet service's base address", out problem) == null) return null;
        return baseAddress.TrimEnd('/') + string.Format(System.Globalization.CultureInfo.InvariantCulture, SpreadsheetDownloadFormatUrl,
            Uri.EscapeDataString(spreadsheetId ?? ""), Uri.EscapeDataString(spreadsheetName ?? ""));
    }

    // What the importer writes while a developer works on it; release builds keep quiet.
    private void DebugOnly(string message)
    {
#if DEBUG
        world.Log.Warning(message);
#endif
    }
}
